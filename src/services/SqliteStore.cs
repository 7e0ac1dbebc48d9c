using Microsoft.Data.Sqlite;

namespace Tovrin.Services;

/// <summary>
/// One SQLite file in the data folder. Every change runs inside one transaction that either commits whole or leaves
/// the file as it was; values always travel as parameters, never inside the SQL text.
/// </summary>
public sealed class SqliteStore
{
    readonly string connectionString;

    public SqliteStore(string path, string schema)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString();
        using var c = Open();
        Exec(c, null, "PRAGMA journal_mode=WAL;");
        Exec(c, null, schema);
    }

    public string Path { get; }

    SqliteConnection Open()
    {
        var c = new SqliteConnection(connectionString);
        c.Open();
        return c;
    }

    /// <summary>Runs <paramref name="work"/> in one write transaction; an exception rolls everything back.</summary>
    /// <remarks>Writers of this process take turns here, so they never meet on SQLite's file lock and its busy
    /// answers; that lock still stands between processes.</remarks>
    public T Write<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        lock (writeTurn)
        {
            using var c = Open();
            using var t = c.BeginTransaction(deferred: false);
            var result = work(c, t);
            t.Commit();
            return result;
        }
    }

    readonly Lock writeTurn = new();

    public void Write(Action<SqliteConnection, SqliteTransaction> work) => Write((c, t) => { work(c, t); return 0; });

    /// <summary>Reads with no transaction of its own (one statement sees one consistent state).</summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        using var c = Open();
        return work(c);
    }

    public static int Exec(SqliteConnection c, SqliteTransaction? t, string sql, params (string name, object? value)[] args)
    {
        using var cmd = Command(c, t, sql, args);
        return cmd.ExecuteNonQuery();
    }

    public static object? Scalar(SqliteConnection c, SqliteTransaction? t, string sql, params (string name, object? value)[] args)
    {
        using var cmd = Command(c, t, sql, args);
        var v = cmd.ExecuteScalar();
        return v is DBNull ? null : v;
    }

    public static List<T> Rows<T>(SqliteConnection c, SqliteTransaction? t, string sql, Func<SqliteDataReader, T> row, params (string name, object? value)[] args)
    {
        using var cmd = Command(c, t, sql, args);
        using var r = cmd.ExecuteReader();
        var list = new List<T>();
        while (r.Read()) list.Add(row(r));
        return list;
    }

    static SqliteCommand Command(SqliteConnection c, SqliteTransaction? t, string sql, (string name, object? value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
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
            var rows = Rows(c, null, "PRAGMA quick_check;", r => r.GetString(0));
            return rows is ["ok"] ? null : string.Join("; ", rows.Take(3));
        }
        catch (SqliteException e) { return e.Message; }
    }

    /// <summary>Lets go of pooled connections, so the folder can be moved or deleted.</summary>
    public static void ReleaseAll() => SqliteConnection.ClearAllPools();
}
