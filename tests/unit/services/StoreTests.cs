using Tovrin.Services;

namespace Tovrin.Tests.Services;

public class StoreTests
{
    const string Schema = "CREATE TABLE IF NOT EXISTS kv (k TEXT PRIMARY KEY, v TEXT NOT NULL);";

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public void AFailedWriteLeavesNothingBehindAndValuesNeverBecomeSql(string kind)
    {
        string folder = Tovrin.Headless.ScratchFolders.Make("store");
        var (database, schema) = TestStores.For(kind);
        try
        {
            using (var store = Stores.Open(database, Path.Combine(folder, "t.db"), Schema))
            {
                Assert.Equal(kind, store.Kind);
                store.Write((c, t) => c.Exec(t, "INSERT INTO kv VALUES(@k,@v)", ("@k", "a"), ("@v", "1")));
                Assert.Throws<InvalidOperationException>(() => store.Write((c, t) =>
                {
                    c.Exec(t, "UPDATE kv SET v=@v WHERE k=@k", ("@k", "a"), ("@v", "2"));
                    c.Exec(t, "INSERT INTO kv VALUES(@k,@v)", ("@k", "b"), ("@v", "1"));
                    throw new InvalidOperationException("stopped half way");
                }));
                string hostile = "x'); DROP TABLE kv; --";
                store.Write((c, t) => c.Exec(t, "INSERT INTO kv VALUES(@k,@v)", ("@k", hostile), ("@v", "3")));

                var taken = Assert.ThrowsAny<Exception>(() => store.Write((c, t) => c.Exec(t, "INSERT INTO kv VALUES(@k,@v)", ("@k", "a"), ("@v", "4"))));
                Assert.True(Sql.IsUniqueViolation(taken), taken.GetType().Name);
                Assert.Equal(0, store.Write((c, t) => c.Exec(t, "INSERT INTO kv VALUES(@k,@v) ON CONFLICT DO NOTHING", ("@k", "a"), ("@v", "5"))));

                var rows = store.Read(c => c.Rows(null, "SELECT k, v FROM kv ORDER BY k", r => (r.GetString(0), r.GetString(1))));
                Assert.Equal([("a", "1"), (hostile, "3")], rows);
            }
            // The schema is made only when missing: a second open keeps the rows.
            using var again = Stores.Open(database, Path.Combine(folder, "t.db"), Schema);
            Assert.Equal(2, again.Read(c => c.Long(null, "SELECT COUNT(*) FROM kv")));
        }
        finally
        {
            schema?.Dispose();
            SqliteStore.ReleaseAll();
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("Host=db;Database=tovrin", "Host=db;Database=tovrin")]
    [InlineData("postgres://u:p%40ss@127.0.0.1:5433/tovrin", "Host=127.0.0.1;Database=tovrin;Port=5433;Username=u;Password=p@ss")]
    [InlineData("postgresql://db/game", "Host=db;Database=game")]
    public void AnAddressBecomesTheDriversConnectionString(string given, string expected) =>
        Assert.Equal(new Npgsql.NpgsqlConnectionStringBuilder(expected).ConnectionString, PostgresStore.ConnectionString(given));
}
