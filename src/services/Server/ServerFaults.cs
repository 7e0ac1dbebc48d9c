using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>A failure a test orders for the requests whose path starts with a prefix.</summary>
public sealed record ServerFault
{
    /// <summary>Answer with this status and an empty body instead of running the route.</summary>
    public int? Status { get; init; }
    /// <summary>Wait this long before answering (or failing).</summary>
    public TimeSpan Delay { get; init; }
    /// <summary>Drop the connection without an answer.</summary>
    public bool CloseEarly { get; init; }
    /// <summary>Fail as a fault in the server's own code would: an exception no route catches.</summary>
    public bool Throw { get; init; }
    /// <summary>How many requests it hits; null for all until cleared.</summary>
    public int? Times { get; init; }
}

/// <summary>The failures ordered for the running server, checked before any route runs.</summary>
public sealed class ServerFaults
{
    readonly ConcurrentDictionary<string, ServerFault> byPrefix = new(StringComparer.Ordinal);

    /// <summary>The boards' previous week reads answer that the week is being closed.</summary>
    public bool BackupInProgress { get; set; }
    /// <summary>Nickname registration answers "mismatch".</summary>
    public bool NicknameMismatch { get; set; }

    public void Set(string pathPrefix, ServerFault fault) => byPrefix[pathPrefix] = fault;
    public void Clear() { byPrefix.Clear(); BackupInProgress = false; NicknameMismatch = false; }

    ServerFault? Take(string path)
    {
        foreach (var (prefix, fault) in byPrefix)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (fault.Times is int n)
            {
                if (n <= 1) byPrefix.TryRemove(prefix, out _);
                else byPrefix[prefix] = fault with { Times = n - 1 };
            }
            return fault;
        }
        return null;
    }

    internal async Task Run(HttpContext context, RequestDelegate next)
    {
        var fault = Take(context.Request.Path.Value ?? "");
        if (fault == null) { await next(context); return; }
        if (fault.Delay > TimeSpan.Zero) await Task.Delay(fault.Delay, context.RequestAborted);
        if (fault.CloseEarly) { context.Abort(); return; }
        if (fault.Throw) throw new InvalidOperationException("a failure ordered for the path");
        if (fault.Status is int status) { context.Response.StatusCode = status; return; }
        await next(context);
    }
}
