using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>
/// The sessions this process confirmed lately: each one's account and when the store last had it seen. A hint, and
/// no more: it keys the rate limit and says when the last-seen time is due to be written again, so that a busy
/// route may skip the read of its session and let its one statement check the session in the store instead
/// (<see cref="ServerContext.SessionAsync"/>). Whether a session stands is never taken from here.
/// </summary>
sealed class RecentSessions
{
    /// <summary>Notes are dropped when this many are held; every session is then read once more.</summary>
    const int MaxNotes = 200_000;

    readonly ConcurrentDictionary<string, (string user, DateTimeOffset seen)> notes = new(StringComparer.Ordinal);

    public void Note(string storedId, string user, DateTimeOffset seen)
    {
        if (!notes.ContainsKey(storedId) && notes.Count > MaxNotes) notes.Clear();
        notes[storedId] = (user, seen);
    }

    public void Forget(string storedId) => notes.TryRemove(storedId, out _);

    /// <summary>The account of a session noted since <paramref name="seenSince"/>; null otherwise.</summary>
    public string? UserOf(string storedId, DateTimeOffset seenSince) =>
        notes.TryGetValue(storedId, out var n) && n.seen >= seenSince ? n.user : null;
}

/// <summary>
/// A request's session, as far as the route knows it: from the store, or only from this process's notes, in which
/// case the route's statement checks it (its SQL joins <c>account_sessions</c> on <c>id=@s AND seen&gt;=@after</c>),
/// and a refusal of the request first confirms it, so that an ended session still answers 401 before any 400.
/// </summary>
public sealed class RequestSession
{
    readonly ServerContext context;
    readonly HttpContext http;

    internal RequestSession(ServerContext context, HttpContext http, string storedId, string user, bool confirmed)
    {
        this.context = context;
        this.http = http;
        StoredId = storedId;
        User = user;
        Confirmed = confirmed;
    }

    /// <summary>The hash of the session id, as the store keys it.</summary>
    public string StoredId { get; }
    public string User { get; }
    /// <summary>Whether the store vouched for it in this request.</summary>
    public bool Confirmed { get; private set; }

    /// <summary>The arguments that tie a statement to the session: @s, and @after, the oldest last-seen time that stands.</summary>
    public (string name, object? value)[] Args(DateTimeOffset now, params (string name, object? value)[] more) =>
        [("@s", StoredId), ("@after", context.SessionIdle is { } idle ? ServerContext.Iso(now - idle) : ""), .. more];

    /// <summary>Asks the store whether the session stands, unless it already said so: 401 (or 429) when it does not.</summary>
    public async Task ConfirmAsync()
    {
        if (Confirmed) return;
        await context.SessionUserAsync(http);
        Confirmed = true;
    }
}
