using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Tovrin.Services;

/// <summary>
/// One SQLite file in the data folder. Every change runs inside one transaction that either commits whole or leaves
/// the file as it was; values always travel as parameters, never inside the SQL text.
/// </summary>
public sealed class SqliteStore : IServerStore
{
    readonly string connectionString;

    public SqliteStore(string path, string schema)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString();
        using var c = Open();
        c.Exec(null, "PRAGMA journal_mode=WAL;");
        c.Exec(null, schema);
    }

    public string Path { get; }
    public string Kind => "sqlite";

    SqliteConnection Open()
    {
        var c = new SqliteConnection(connectionString);
        c.Open();
        return c;
    }

    /// <remarks>Writers of this process take turns here, so they never meet on SQLite's file lock and its busy
    /// answers; that lock still stands between processes.</remarks>
    public T Write<T>(Func<DbConnection, DbTransaction, T> work)
    {
        writeTurn.Wait();
        try
        {
            using var c = Open();
            using var t = c.BeginTransaction(deferred: false);
            var result = work(c, t);
            t.Commit();
            return result;
        }
        finally { writeTurn.Release(); }
    }

    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work)
    {
        await writeTurn.WaitAsync();
        try
        {
            using var c = Open();
            using var t = c.BeginTransaction(deferred: false);
            var result = await work(c, t);
            t.Commit();
            return result;
        }
        finally { writeTurn.Release(); }
    }

    public Task<int> WriteOneAsync(string sql, params (string name, object? value)[] args) =>
        WriteAsync((c, t) => c.ExecAsync(t, sql, args));

    // One turn for the writers of both kinds.
    readonly SemaphoreSlim writeTurn = new(1, 1);

    public T Read<T>(Func<DbConnection, T> work)
    {
        using var c = Open();
        return work(c);
    }

    public async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> work)
    {
        using var c = Open();
        return await work(c);
    }

    public void Dispose()
    {
        using var c = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(c);
    }

    /// <summary>
    /// Why the file at <paramref name="path"/> cannot serve as a store (not a database, or damaged inside), or null
    /// when it is sound or not there yet. Reads only: a damaged file is left exactly as it is.
    /// </summary>
    public static string? Damage(string path)
    {
        if (!File.Exists(path)) return null;
        var cs = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        try
        {
            using var c = new SqliteConnection(cs);
            c.Open();
            var rows = c.Rows(null, "PRAGMA quick_check;", r => r.GetString(0));
            return rows is ["ok"] ? null : string.Join("; ", rows.Take(3));
        }
        catch (SqliteException e) { return e.Message; }
    }

    /// <summary>Lets go of pooled connections, so the folder can be moved or deleted.</summary>
    public static void ReleaseAll() => SqliteConnection.ClearAllPools();
}
