using Npgsql;
using Tovrin.Platform;

namespace Tovrin.Services.Server.Chat;

/// <summary>
/// Lines between server processes on one PostgreSQL database, through LISTEN/NOTIFY: each line is one notification,
/// and the database hands notifications to every listener in the one order of their commits. A listening
/// connection that drops is opened again; lines sent meanwhile do not reach this process's clients.
/// </summary>
public sealed class PostgresChatRelay(string connectionString) : IChatRelay
{
    readonly NpgsqlDataSource source = NpgsqlDataSource.Create(PostgresStore.ConnectionString(connectionString));

    /// <summary>
    /// The notification channel: one per schema, since notifications are the whole database's and servers on
    /// different schemas of one database serve different players.
    /// </summary>
    public string Channel { get; } = ChannelFor(new NpgsqlConnectionStringBuilder(PostgresStore.ConnectionString(connectionString)).SearchPath);

    /// <summary>Beside the lines, the accounts whose connections end (their payload is the account's id).</summary>
    public string EndChannel => Channel + "_end";

    static string ChannelFor(string? searchPath)
    {
        string schema = new((searchPath ?? "").ToLowerInvariant().Where(ch => ch is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_').ToArray());
        return schema.Length == 0 ? "tovrin_chat" : "tovrin_chat_" + schema[..Math.Min(schema.Length, 40)];
    }
    Task? listening;

    public async Task StartAsync(Action<ChatLine> deliver, Action<string> ended, CancellationToken cancel)
    {
        var first = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        listening = Task.Run(() => Listen(deliver, ended, first, cancel), CancellationToken.None);
        // The server takes lines only once its own will come back to it.
        await first.Task.WaitAsync(TimeSpan.FromSeconds(30), cancel);
    }

    async Task Listen(Action<ChatLine> deliver, Action<string> ended, TaskCompletionSource first, CancellationToken cancel)
    {
        var wait = TimeSpan.FromMilliseconds(200);
        while (!cancel.IsCancellationRequested)
        {
            try
            {
                await using var c = await source.OpenConnectionAsync(cancel);
                c.Notification += (_, e) =>
                {
                    if (e.Channel == EndChannel) ended(e.Payload);
                    else if (ChatLine.FromJson(e.Payload) is { } line) deliver(line);
                };
                await using (var listen = new NpgsqlCommand($"LISTEN {Channel}; LISTEN {EndChannel}", c)) await listen.ExecuteNonQueryAsync(cancel);
                first.TrySetResult();
                wait = TimeSpan.FromMilliseconds(200);
                while (!cancel.IsCancellationRequested) await c.WaitAsync(cancel);
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested) { return; }
            catch (Exception e) when (e is NpgsqlException or IOException or TimeoutException)
            {
                Log.Warning($"chat: the relay's connection dropped ({e.GetType().Name}); listening again");
                try { await Task.Delay(wait, cancel); } catch (OperationCanceledException) { return; }
                wait = TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, TimeSpan.FromSeconds(5).Ticks));
            }
        }
    }

    public Task PublishAsync(ChatLine line, CancellationToken cancel) => Notify(Channel, line.ToJson(), cancel);

    public Task EndAccountAsync(string userId, CancellationToken cancel) => Notify(EndChannel, userId, cancel);

    async Task Notify(string channel, string payload, CancellationToken cancel)
    {
        await using var cmd = source.CreateCommand("SELECT pg_notify(@channel, @payload)");
        cmd.Parameters.AddWithValue("channel", channel);
        cmd.Parameters.AddWithValue("payload", payload);
        await cmd.ExecuteNonQueryAsync(cancel);
    }

    public async ValueTask DisposeAsync()
    {
        if (listening != null)
            try { await listening.WaitAsync(TimeSpan.FromSeconds(5)); }
            catch (TimeoutException) { }
        await source.DisposeAsync();
    }
}

/// <summary>The relay a server's store calls for: through PostgreSQL when it runs on one, else within the process.</summary>
public static class ChatRelays
{
    public static IChatRelay For(string? database) =>
        string.IsNullOrWhiteSpace(database) ? new LocalChatRelay() : new PostgresChatRelay(database);
}
