/*
 * Checks which nicknames the server treats as the same, first through the register endpoint and
 * then in the database. The name is stored as its owner typed it, while likeness is judged by a
 * separate key. The second test fills a store that has only the nicknames table, then opens it
 * with the current schema and reads the keys that were added.
 */
using System.Text;
using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services;
using Tovrin.Services.Server;
using static Tovrin.Tests.Services.ServicesFixture;

namespace Tovrin.Tests.Services;

/// <summary>Look-alike nicknames: a trailing line break, Latin letter case, and Hangul typed in another form.</summary>
public class NicknameKeyTests
{
    /// <summary>
    /// A reply other than 200 gives its HTTP code as text, so "400" can stand in the same column as
    /// the statuses from the body.
    /// </summary>
    static string Status(HttpResult r) => r.Status == 200 ? JsonDocument.Parse(r.Body).RootElement.GetProperty("status").GetString()! : r.Status.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task NamesThatLookTheSameAreOneName(string store)
    {
        await using var f = await Start(store: store);
        string a = await f.Login();
        string b = await f.Login(LoginProvider.Starlight);
        // Form D splits each Hangul syllable into its letters: the text looks the same but
        // compares as different, which the next line makes sure of.
        string decomposed = "별빛".Normalize(NormalizationForm.FormD);
        Assert.NotEqual("별빛", decomposed);
        var cases = new (string session, string nick, string status)[]
        {
            (a, "DupA94FF", "ok"),
            (b, "DupA94FF\n", "400"),
            (b, "dupa94ff", "duplicate"),
            (b, "DUPA94FF", "duplicate"),
            (a, "dupa94ff", "ok"), // its owner may change the case of its own name
            (b, "별빛", "ok"),
            (a, decomposed, "duplicate"),
            (b, decomposed, "owned"), // taken in its composed form
        };
        foreach (var (session, nick, status) in cases)
            Assert.True(Status(await f.Post("/secure/nickname/register", Json(new { nickname = nick }), session)) == status, $"{JsonSerializer.Serialize(nick)}: {status}");
        var names = f.Services.Server!.Context.Store.Read(c => c.Rows(null, "SELECT nick FROM nicknames ORDER BY nick", r => r.GetString(0)));
        // One row per account: a's name shows the new lower case, and b's stays in its composed
        // form.
        Assert.Equal(["dupa94ff", "별빛"], names);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public void AStoreWithNamesFromBeforeTheKeysOpensAndKeepsThem(string kind)
    {
        string folder = Tovrin.Headless.ScratchFolders.Make("nickkeys");
        var (database, schema) = TestStores.For(kind);
        try
        {
            // As an older server left it: names that differ only in case, or by a line break the old rule let through.
            using (var old = Stores.Open(database, Path.Combine(folder, "server.db"), "CREATE TABLE IF NOT EXISTS nicknames (user_id TEXT PRIMARY KEY, nick TEXT NOT NULL UNIQUE);"))
                old.Write((c, t) =>
                {
                    foreach (var (user, nick) in new[] { ("TV1", "Star"), ("TV2", "STAR"), ("TV3", "Star\n"), ("TV4", "별님") })
                        c.Exec(t, "INSERT INTO nicknames(user_id,nick) VALUES(@u,@n)", ("@u", user), ("@n", nick));
                });
            // The second pass opens a store that already has its keys and must leave them as they
            // are.
            for (int open = 0; open < 2; open++)
            {
                using var store = Stores.Open(database, Path.Combine(folder, "server.db"), ServerSchema.Sql);
                Assert.Equal(4, store.Read(c => c.Long(null, "SELECT COUNT(*) FROM nicknames")));
                var keys = store.Read(c => c.Rows(null, "SELECT user_id, nick_key FROM nickname_keys ORDER BY user_id", r => (r.GetString(0), r.GetString(1))));
                // TV2 gets no key, since "STAR" folds to the "star" TV1 already holds, yet its
                // nickname row still counts among the four. TV3 keeps its line break, so its key
                // differs.
                Assert.Equal([("TV1", "star"), ("TV3", "star\n"), ("TV4", "별님")], keys);
            }
        }
        finally
        {
            schema?.Dispose();
            // Open handles on the database file have to go first, because Windows will not delete
            // a file in use.
            SqliteStore.ReleaseAll();
            Directory.Delete(folder, true);
        }
    }
}
