using System.Data.Common;

namespace Tovrin.Services;

/// <summary>
/// A database the services keep their state in: SQLite in the data folder, or PostgreSQL shared by several server
/// processes. The SQL is written once for both: named <c>@name</c> parameters, <c>INSERT … ON CONFLICT … DO</c>,
/// and the types TEXT, INTEGER, BIGINT and DOUBLE PRECISION. Values always travel as parameters.
/// </summary>
/// <remarks>
/// On SQLite the writers take turns, so a check followed by a write inside one <see cref="Write{T}"/> holds. On
/// PostgreSQL writers run side by side (read committed): let a key decide between two of them (ON CONFLICT, or a
/// unique key and <see cref="Sql.IsUniqueViolation"/>), or read the row FOR UPDATE first. A write that meets a
/// deadlock there is run again whole, so keep anything but SQL out of <c>work</c>.
/// </remarks>
public interface IServerStore : IDisposable
{
    /// <summary>"sqlite" or "postgresql", for messages and test names.</summary>
    string Kind { get; }

    /// <summary>Runs <paramref name="work"/> in one transaction that commits whole or not at all.</summary>
    T Write<T>(Func<DbConnection, DbTransaction, T> work);

    /// <summary>Reads with no transaction of its own: each statement sees one committed state.</summary>
    T Read<T>(Func<DbConnection, T> work);

    /// <summary>
    /// <see cref="Write{T}"/> for a busy route: the thread is let go while the database answers (on PostgreSQL; SQLite
    /// answers on the calling thread).
    /// </summary>
    Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work);

    Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> work);

    /// <summary>
    /// One statement that changes rows and commits by itself, as a write of its own: one trip to PostgreSQL, where a
    /// transaction around it would take two. The rows changed.
    /// </summary>
    Task<int> WriteOneAsync(string sql, params (string name, object? value)[] args);
}
