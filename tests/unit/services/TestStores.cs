using Npgsql;

namespace Tovrin.Tests.Services;

/// <summary>
/// The two stores a server runs on, for theories over both. PostgreSQL is the scripts' test cluster: its connection
/// string comes from TOVRIN_TEST_PG, or from the file the scripts keep it in; each use gets a schema of its own,
/// dropped afterwards, so runs side by side never meet.
/// </summary>
public static class TestStores
{
    public const string Sqlite = "sqlite", Postgres = "postgresql";

    public static TheoryData<string> Both => new() { Sqlite, Postgres };

    static string AdminConnection()
    {
        if (Environment.GetEnvironmentVariable("TOVRIN_TEST_PG") is { Length: > 0 } given) return given;
        string state = Environment.GetEnvironmentVariable("XDG_STATE_HOME") is { Length: > 0 } x
            ? x : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        string file = Path.Combine(state, "tovrin", "test-postgres");
        if (File.Exists(file)) return File.ReadAllText(file).Trim();
        throw new InvalidOperationException("no PostgreSQL for the tests: ./test starts one (or set TOVRIN_TEST_PG)");
    }

    /// <summary>A fresh, empty schema on the test cluster; disposing drops it with everything in it.</summary>
    public sealed class Schema : IDisposable
    {
        readonly string admin;
        public string Name { get; }
        /// <summary>A connection string whose tables land in this schema.</summary>
        public string Connection { get; }

        public Schema()
        {
            admin = AdminConnection();
            Name = "t" + Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8)).ToLowerInvariant();
            Run($"CREATE SCHEMA {Name}");
            Connection = new NpgsqlConnectionStringBuilder(admin) { SearchPath = Name }.ConnectionString;
        }

        void Run(string sql)
        {
            using var c = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(admin) { Pooling = false }.ConnectionString);
            c.Open();
            using var cmd = new NpgsqlCommand(sql, c);
            cmd.ExecuteNonQuery();
        }

        public void Dispose() => Run($"DROP SCHEMA IF EXISTS {Name} CASCADE");
    }

    /// <summary>The database option for <paramref name="kind"/>, and what to dispose after the test (null for SQLite).</summary>
    public static (string? database, Schema? schema) For(string kind)
    {
        if (kind == Sqlite) return (null, null);
        var s = new Schema();
        return (s.Connection, s);
    }
}
