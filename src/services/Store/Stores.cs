namespace Tovrin.Services;

/// <summary>Opens the store a server runs on.</summary>
public static class Stores
{
    /// <summary>
    /// PostgreSQL when <paramref name="database"/> names one (a connection string or a postgres:// address), else
    /// the SQLite file at <paramref name="sqlitePath"/>. Either way the tables of <paramref name="schema"/> are made
    /// when missing.
    /// </summary>
    public static IServerStore Open(string? database, string sqlitePath, string schema) =>
        string.IsNullOrWhiteSpace(database)
            ? new SqliteStore(sqlitePath, schema)
            : new PostgresStore(PostgresStore.ConnectionString(database), schema);
}
