using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Tovrin.Services;

/// <summary>Statements on either store's connection; values are parameters named as in the SQL ("@user").</summary>
public static class Sql
{
    public static void Write(this IServerStore store, Action<DbConnection, DbTransaction> work) =>
        store.Write((c, t) => { work(c, t); return 0; });

    /// <summary>Rows changed.</summary>
    public static int Exec(this DbConnection c, DbTransaction? t, string sql, params (string name, object? value)[] args)
    {
        using var cmd = Command(c, t, sql, args);
        return cmd.ExecuteNonQuery();
    }

    public static async Task<int> ExecAsync(this DbConnection c, DbTransaction? t, string sql, params (string name, object? value)[] args)
    {
        await using var cmd = Command(c, t, sql, args);
        return await cmd.ExecuteNonQueryAsync();
    }

    public static async Task<List<T>> RowsAsync<T>(this DbConnection c, DbTransaction? t, string sql, Func<DbDataReader, T> row, params (string name, object? value)[] args)
    {
        await using var cmd = Command(c, t, sql, args);
        await using var r = await cmd.ExecuteReaderAsync();
        var list = new List<T>();
        while (await r.ReadAsync()) list.Add(row(r));
        return list;
    }

    /// <summary>The first column of the first row, or null when there is none (or it is NULL).</summary>
    public static object? Scalar(this DbConnection c, DbTransaction? t, string sql, params (string name, object? value)[] args)
    {
        using var cmd = Command(c, t, sql, args);
        var v = cmd.ExecuteScalar();
        return v is DBNull ? null : v;
    }

    /// <summary>A whole-number answer (a count, a sum), whichever width the store gives it.</summary>
    public static long Long(this DbConnection c, DbTransaction? t, string sql, params (string name, object? value)[] args) =>
        Convert.ToInt64(c.Scalar(t, sql, args) ?? 0L, CultureInfo.InvariantCulture);

    public static List<T> Rows<T>(this DbConnection c, DbTransaction? t, string sql, Func<DbDataReader, T> row, params (string name, object? value)[] args)
    {
        using var cmd = Command(c, t, sql, args);
        using var r = cmd.ExecuteReader();
        var list = new List<T>();
        while (r.Read()) list.Add(row(r));
        return list;
    }

    /// <summary>Whether a statement failed on a unique or primary key that another row already holds.</summary>
    public static bool IsUniqueViolation(Exception e) => e switch
    {
        SqliteException s => s.SqliteExtendedErrorCode is 1555 or 2067,
        PostgresException p => p.SqlState == PostgresErrorCodes.UniqueViolation,
        _ => false,
    };

    static DbCommand Command(DbConnection c, DbTransaction? t, string sql, (string name, object? value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        foreach (var (name, value) in args)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }
        return cmd;
    }
}
