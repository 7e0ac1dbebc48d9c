using System.Security.Cryptography;

namespace Tovrin.Services.Platform;

/// <summary>
/// The accounts the local platform knows, kept in the data folder: each account's id, the identities that log in
/// to it (provider and a local name), and what this device remembers (the last provider and account). A new account's
/// id is random unless <paramref name="newUserId"/> is given (a tool that wants the same ids in every run).
/// </summary>
public sealed class PlatformAccounts(IServerStore store, Func<string>? newUserId = null)
{
    readonly Func<string> newUserId = newUserId ?? RandomUserId;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (user_id TEXT PRIMARY KEY, withdrawn INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS identities (provider TEXT NOT NULL, name TEXT NOT NULL, user_id TEXT NOT NULL, PRIMARY KEY (provider, name));
        CREATE TABLE IF NOT EXISTS device (k TEXT PRIMARY KEY, v TEXT NOT NULL);
        """;

    public const string KeyUser = "user";
    public const string KeyProvider = "provider";

    /// <summary>The account an identity logs in to, made on its first login.</summary>
    public string LoginIdentity(string provider, string name) => store.Write((c, t) =>
    {
        var id = c.Scalar(t, "SELECT user_id FROM identities WHERE provider=@p AND name=@n", ("@p", provider), ("@n", name)) as string;
        if (id == null)
        {
            id = newUserId();
            c.Exec(t, "INSERT INTO accounts(user_id) VALUES(@u)", ("@u", id));
            c.Exec(t, "INSERT INTO identities(provider,name,user_id) VALUES(@p,@n,@u)", ("@p", provider), ("@n", name), ("@u", id));
        }
        Remember(c, t, id, provider);
        return id;
    });

    /// <summary>The account that owns an identity, or null.</summary>
    public string? Owner(string provider, string name) => store.Read(c =>
        c.Scalar(null, "SELECT user_id FROM identities WHERE provider=@p AND name=@n", ("@p", provider), ("@n", name)) as string);

    /// <summary>Adds an identity to an account. A guest account that gains a provider is no longer the device's guest.</summary>
    public void Link(string userId, string provider, string name) => store.Write((c, t) =>
    {
        c.Exec(t, "INSERT INTO identities(provider,name,user_id) VALUES(@p,@n,@u)", ("@p", provider), ("@n", name), ("@u", userId));
        c.Exec(t, "DELETE FROM identities WHERE user_id=@u AND provider=@g", ("@u", userId), ("@g", Tovrin.Platform.Services.LoginProvider.Guest));
        Remember(c, t, userId, provider);
    });

    public void Switch(string userId, string provider) => store.Write((c, t) => Remember(c, t, userId, provider));

    /// <summary>Withdraws an account: its identities are freed and the device forgets it.</summary>
    public void Withdraw(string userId) => store.Write((c, t) =>
    {
        c.Exec(t, "UPDATE accounts SET withdrawn=1 WHERE user_id=@u", ("@u", userId));
        c.Exec(t, "DELETE FROM identities WHERE user_id=@u", ("@u", userId));
        Forget(c, t);
    });

    public void Forget() => store.Write(Forget);

    public (string user, string provider) Remembered => store.Read(c => (
        c.Scalar(null, "SELECT v FROM device WHERE k=@k", ("@k", KeyUser)) as string ?? "",
        c.Scalar(null, "SELECT v FROM device WHERE k=@k", ("@k", KeyProvider)) as string ?? ""));

    static void Remember(System.Data.Common.DbConnection c, System.Data.Common.DbTransaction t, string user, string provider)
    {
        c.Exec(t, "INSERT INTO device(k,v) VALUES(@k,@v) ON CONFLICT(k) DO UPDATE SET v=excluded.v", ("@k", KeyUser), ("@v", user));
        c.Exec(t, "INSERT INTO device(k,v) VALUES(@k,@v) ON CONFLICT(k) DO UPDATE SET v=excluded.v", ("@k", KeyProvider), ("@v", provider));
    }

    static void Forget(System.Data.Common.DbConnection c, System.Data.Common.DbTransaction t) =>
        c.Exec(t, "DELETE FROM device WHERE k IN (@a,@b)", ("@a", KeyUser), ("@b", KeyProvider));

    // Account ids look like the platform's: letters and digits, fixed length.
    static string RandomUserId() => "TV" + Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
}
