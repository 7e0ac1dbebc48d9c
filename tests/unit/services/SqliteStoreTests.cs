using Tovrin.Services;

namespace Tovrin.Tests.Services;

public class SqliteStoreTests
{
    [Fact]
    public void AFailedWriteLeavesNothingBehindAndValuesNeverBecomeSql()
    {
        string folder = Tovrin.Headless.ScratchFolders.Make("sqlite");
        try
        {
            var store = new SqliteStore(Path.Combine(folder, "t.db"), "CREATE TABLE IF NOT EXISTS kv (k TEXT PRIMARY KEY, v TEXT NOT NULL);");
            store.Write((c, t) => c.Exec(t, "INSERT INTO kv VALUES(@k,@v)", ("@k", "a"), ("@v", "1")));
            Assert.Throws<InvalidOperationException>(() => store.Write((c, t) =>
            {
                c.Exec(t, "UPDATE kv SET v=@v WHERE k=@k", ("@k", "a"), ("@v", "2"));
                c.Exec(t, "INSERT INTO kv VALUES(@k,@v)", ("@k", "b"), ("@v", "1"));
                throw new InvalidOperationException("stopped half way");
            }));
            string hostile = "x'); DROP TABLE kv; --";
            store.Write((c, t) => c.Exec(t, "INSERT INTO kv VALUES(@k,@v)", ("@k", hostile), ("@v", "3")));

            var rows = store.Read(c => c.Rows(null, "SELECT k, v FROM kv ORDER BY k", r => (r.GetString(0), r.GetString(1))));
            Assert.Equal([("a", "1"), (hostile, "3")], rows);
        }
        finally
        {
            SqliteStore.ReleaseAll();
            Directory.Delete(folder, true);
        }
    }
}
