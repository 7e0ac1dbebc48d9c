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
        // Checked on a copy: even a read-only open of the file itself adds or rewrites its -wal and -shm files, and a
        // folder the game refuses must be left exactly as it was. Without room for a copy it is checked where it lies.
        string copy = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tovrin-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(copy);
            string db = System.IO.Path.Combine(copy, System.IO.Path.GetFileName(path));
            File.Copy(path, db);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", db + "-wal");
            return QuickCheck(db);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return QuickCheck(path); }
        finally
        {
            try { if (Directory.Exists(copy)) Directory.Delete(copy, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    static string? QuickCheck(string path)
    {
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
