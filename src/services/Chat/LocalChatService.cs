using Tovrin.Platform.Services;

namespace Tovrin.Services.Chat;

/// <summary>
/// Chat on this machine: one named channel; each line sent comes back to its sender with the sender's id, name and
/// profile (the client shows nothing of its own). Tests and the tour speak as other members or as a chat master.
/// Answers and messages arrive in a later frame on the main thread.
/// </summary>
public sealed class LocalChatService(MainThreadQueue queue) : IChatService
{
    public static readonly ChatChannel Channel = new("tovrin-ko-1", "모험가 광장");

    string memberId = "", nickname = "", profile = "", subscribed = "";

    public string ProjectId { get; private set; } = "";
    public string Region { get; set; } = "";
    public bool IsConnected { get; private set; }
    /// <summary>The next call fails with this error (one use).</summary>
    public ServiceError? FailNext { get; set; }
    /// <summary>The next call of this name ("Connect", "SetNickname", "SetProfile", "ListChannels", "Subscribe", "Send") fails with the error (one use).</summary>
    public void FailNextCall(string call, ServiceError error) { lock (failures) failures[call] = error; }
    readonly Dictionary<string, ServiceError> failures = new(StringComparer.Ordinal);
    /// <summary>Lines sent by this member, in order.</summary>
    public List<string> Sent { get; } = new();

    public event Action<ChatMessage>? MessageReceived;

    public void Initialize(string projectId) => ProjectId = projectId;

    public void Connect(string memberId, Action<ServiceError?> onComplete) => Answer(nameof(Connect), onComplete, () =>
    {
        if (memberId.Length == 0) return new ServiceError(400, "a member id is needed");
        this.memberId = memberId;
        IsConnected = true;
        return null;
    });

    public void Disconnect()
    {
        IsConnected = false;
        subscribed = "";
    }

    public void SetNickname(string nickname, Action<ServiceError?> onComplete) => Answer(nameof(SetNickname), onComplete, () => Connected() ?? Set(() => this.nickname = nickname));
    public void SetProfile(string profile, Action<ServiceError?> onComplete) => Answer(nameof(SetProfile), onComplete, () => Connected() ?? Set(() => this.profile = profile));

    public void ListChannels(int offset, int count, Action<ServiceError?, IReadOnlyList<ChatChannel>> onComplete)
    {
        var error = Take(nameof(ListChannels)) ?? Connected();
        IReadOnlyList<ChatChannel> list = error == null && offset == 0 && count > 0 ? [Channel] : [];
        queue.Post(() => onComplete(error, list));
    }

    public void Subscribe(string channelId, Action<ServiceError?> onComplete) => Answer(nameof(Subscribe), onComplete, () =>
        Connected() ?? (channelId == Channel.Id ? Set(() => subscribed = channelId) : new ServiceError(404, "no such channel")));

    public void Send(string channelId, string text, Action<ServiceError?>? onComplete = null)
    {
        var error = Take(nameof(Send)) ?? Connected() ?? (channelId == subscribed ? null : new ServiceError(403, "not subscribed"));
        if (error == null)
        {
            Sent.Add(text);
            Deliver(new ChatMessage(memberId, nickname, profile, text));
        }
        if (onComplete != null) queue.Post(() => onComplete(error));
    }

    /// <summary>A line from another member (or a chat master, by its id), delivered while subscribed.</summary>
    public void Say(string senderId, string senderName, string senderProfile, string text) =>
        Deliver(new ChatMessage(senderId, senderName, senderProfile, text));

    void Deliver(ChatMessage m) => queue.Post(() =>
    {
        if (IsConnected && subscribed.Length > 0) MessageReceived?.Invoke(m);
    });

    ServiceError? Connected() => IsConnected ? null : new ServiceError(401, "not connected");

    static ServiceError? Set(Action change) { change(); return null; }

    ServiceError? Take(string call)
    {
        var e = FailNext;
        FailNext = null;
        lock (failures)
            if (e == null && failures.Remove(call, out var named)) e = named;
        return e;
    }

    void Answer(string call, Action<ServiceError?> onComplete, Func<ServiceError?> work)
    {
        var error = Take(call) ?? work();
        queue.Post(() => onComplete(error));
    }
}
