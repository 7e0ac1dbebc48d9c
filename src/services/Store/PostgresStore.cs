using System.Data.Common;
using Npgsql;

namespace Tovrin.Services;

/// <summary>
/// A PostgreSQL database that several server processes share. Connections come from one pool per process, and
/// statements used again and again are prepared on each connection by the driver.
/// </summary>
public sealed class PostgresStore : IServerStore
{
    readonly NpgsqlDataSource source;
    const int DeadlockTries = 3;

    public PostgresStore(string connectionString, string schema)
    {
        var b = new NpgsqlConnectionStringBuilder(connectionString);
        if (b.MaxAutoPrepare == 0) b.MaxAutoPrepare = 64;
        // The routes change no state of a connection, so one back in the pool needs no reset before its next use.
        b.NoResetOnClose = true;
        if (string.IsNullOrEmpty(b.ApplicationName)) b.ApplicationName = "tovrin";
        source = NpgsqlDataSource.Create(b.ConnectionString);
        // Processes starting together would race on CREATE TABLE IF NOT EXISTS; the first one makes the tables.
        Write((c, t) =>
        {
            c.Exec(t, "SELECT pg_advisory_xact_lock(7300416)");
            return c.Exec(t, schema);
        });
    }

    public string Kind => "postgresql";

    public T Write<T>(Func<DbConnection, DbTransaction, T> work)
    {
        for (int attempt = 1; ; attempt++)
        {
            using var c = source.OpenConnection();
            using var t = c.BeginTransaction();
            try
            {
                var result = work(c, t);
                t.Commit();
                return result;
            }
            // Rolled back by the server: nothing of this attempt stands.
            catch (PostgresException e) when (attempt < DeadlockTries && IsRetried(e)) { }
        }
    }

    public T Read<T>(Func<DbConnection, T> work)
    {
        using var c = source.OpenConnection();
        return work(c);
    }

    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work)
    {
        for (int attempt = 1; ; attempt++)
        {
            await using var c = await source.OpenConnectionAsync();
            await using var t = await c.BeginTransactionAsync();
            try
            {
                var result = await work(c, t);
                await t.CommitAsync();
                return result;
            }
            catch (PostgresException e) when (attempt < DeadlockTries && IsRetried(e)) { }
        }
    }

    public async Task<int> WriteOneAsync(string sql, params (string name, object? value)[] args)
    {
        for (int attempt = 1; ; attempt++)
        {
            await using var c = await source.OpenConnectionAsync();
            try { return await c.ExecAsync(null, sql, args); }
            catch (PostgresException e) when (attempt < DeadlockTries && IsRetried(e)) { }
        }
    }

    public async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> work)
    {
        await using var c = await source.OpenConnectionAsync();
        return await work(c);
    }

    static bool IsRetried(PostgresException e) => e.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure;

    public void Dispose() => source.Dispose();

    /// <summary>A connection string in the driver's form ("Host=…;Database=…"), or a postgres:// address turned into one.</summary>
    public static string ConnectionString(string given)
    {
        if (!given.StartsWith("postgres://", StringComparison.Ordinal) && !given.StartsWith("postgresql://", StringComparison.Ordinal)) return given;
        var uri = new Uri(given);
        var b = new NpgsqlConnectionStringBuilder { Host = uri.Host, Database = Uri.UnescapeDataString(uri.AbsolutePath.TrimStart('/')) };
        if (uri.Port > 0) b.Port = uri.Port;
        if (uri.UserInfo.Length > 0)
        {
            var parts = uri.UserInfo.Split(':', 2);
            b.Username = Uri.UnescapeDataString(parts[0]);
            if (parts.Length > 1) b.Password = Uri.UnescapeDataString(parts[1]);
        }
        return b.ConnectionString;
    }
}
