using System.Text.Json;

namespace Tovrin.Services.Server.Chat;

/// <summary>A line as the server took it: the channel, the sender as the server knows them, and the text.</summary>
public sealed record ChatLine(string Channel, string SenderId, string SenderName, string SenderProfile, string Text)
{
    public string ToJson() => JsonSerializer.Serialize(this);

    public static ChatLine? FromJson(string json)
    {
        try { return JsonSerializer.Deserialize<ChatLine>(json); }
        catch (JsonException) { return null; }
    }
}

/// <summary>
/// Carries lines between the server processes that share one store, in one order for all of them. Every process,
/// the sender's included, hands the lines to its own clients only as the relay gives them back.
/// </summary>
public interface IChatRelay : IAsyncDisposable
{
    /// <summary>
    /// Starts listening; each line taken is handed to <paramref name="deliver"/>, one at a time, in the relay's order,
    /// and each account whose connections end to <paramref name="ended"/>.
    /// </summary>
    Task StartAsync(Action<ChatLine> deliver, Action<string> ended, CancellationToken cancel);
    Task PublishAsync(ChatLine line, CancellationToken cancel);
    /// <summary>Tells every process that the account's connections end.</summary>
    Task EndAccountAsync(string userId, CancellationToken cancel);
}

/// <summary>The relay of a server that runs alone: lines go straight to its own clients, in the order they were taken.</summary>
public sealed class LocalChatRelay : IChatRelay
{
    readonly Lock turn = new();
    Action<ChatLine>? deliver;
    Action<string>? ended;

    public Task StartAsync(Action<ChatLine> deliver, Action<string> ended, CancellationToken cancel)
    {
        this.deliver = deliver;
        this.ended = ended;
        return Task.CompletedTask;
    }

    public Task EndAccountAsync(string userId, CancellationToken cancel)
    {
        ended?.Invoke(userId);
        return Task.CompletedTask;
    }

    public Task PublishAsync(ChatLine line, CancellationToken cancel)
    {
        lock (turn) deliver?.Invoke(line);
        return Task.CompletedTask;
    }

    public ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
