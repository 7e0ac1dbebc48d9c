namespace Tovrin.Platform.Services;

public sealed record ChatChannel(string Id, string Name);

/// <summary>A message as the chat service delivers it; the profile is free text the sender set.</summary>
public sealed record ChatMessage(string SenderId, string SenderName, string SenderProfile, string Text);

/// <summary>
/// The hosted chat service. Handlers run later on the main thread; <see cref="MessageReceived"/> may be raised on
/// any thread, so its handler must only hand the message over.
/// </summary>
public interface IChatService
{
    void Initialize(string projectId);
    string Region { get; set; }
    bool IsConnected { get; }
    void Connect(string memberId, Action<ServiceError?> onComplete);
    void Disconnect();
    void SetNickname(string nickname, Action<ServiceError?> onComplete);
    void SetProfile(string profile, Action<ServiceError?> onComplete);
    void ListChannels(int offset, int count, Action<ServiceError?, IReadOnlyList<ChatChannel>> onComplete);
    void Subscribe(string channelId, Action<ServiceError?> onComplete);
    void Send(string channelId, string text, Action<ServiceError?>? onComplete = null);
    event Action<ChatMessage>? MessageReceived;
}
