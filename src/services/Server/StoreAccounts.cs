using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Tovrin.Platform.Services;

namespace Tovrin.Services.Server;

/// <summary>
/// The platform's accounts kept in the server's store, so that every server process knows every account: the
/// identities that log in to each (provider and a hash of the device's secret for it), the current login of each
/// account with a hash of its token and of the device that holds it, the accounts each device has logged in to, and
/// the tickets of refused mappings. Nothing secret is stored in the clear.
/// </summary>
public sealed class StoreAccounts(IServerStore store) : IAccountAuthority
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS platform_accounts (user_id TEXT PRIMARY KEY, withdrawn INTEGER NOT NULL DEFAULT 0, created TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS platform_identities (provider TEXT NOT NULL, key_hash TEXT NOT NULL, user_id TEXT NOT NULL, PRIMARY KEY (provider, key_hash));
        CREATE TABLE IF NOT EXISTS platform_logins (user_id TEXT PRIMARY KEY, token_hash TEXT NOT NULL, device_hash TEXT NOT NULL, issued TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS platform_devices (device_hash TEXT NOT NULL, user_id TEXT NOT NULL, PRIMARY KEY (device_hash, user_id));
        CREATE TABLE IF NOT EXISTS platform_tickets (ticket_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL, device_hash TEXT NOT NULL, expires TEXT NOT NULL);
        """;

    /// <summary>A ticket of a refused mapping is good for this long.</summary>
    public static readonly TimeSpan TicketLifetime = TimeSpan.FromMinutes(10);

    public sealed record Login(string UserId, string Token);

    /// <summary>
    /// Logs a device in with an identity; the identity's first login makes its account, when <paramref name="mayMake"/>
    /// (asked only then) allows one.
    /// </summary>
    public Login LogIn(string provider, string identityKey, string deviceKey, DateTimeOffset now, Func<bool>? mayMake = null) => store.Write((c, t) =>
    {
        string key = Hash(identityKey), device = Hash(deviceKey);
        var id = Owner(c, t, provider, key);
        if (id == null)
        {
            if (mayMake != null && !mayMake()) throw new Requests.Refused(Microsoft.AspNetCore.Http.StatusCodes.Status429TooManyRequests, "too many new accounts");
            // Two first logins of one identity at once: the key lets one of them make the account.
            string made = NewUserId();
            if (c.Exec(t, "INSERT INTO platform_identities(provider,key_hash,user_id) VALUES(@p,@k,@u) ON CONFLICT DO NOTHING", ("@p", provider), ("@k", key), ("@u", made)) == 1)
                c.Exec(t, "INSERT INTO platform_accounts(user_id,withdrawn,created) VALUES(@u,0,@t)", ("@u", made), ("@t", ServerContext.Iso(now)));
            id = Owner(c, t, provider, key)!;
        }
        return Issue(c, t, id, device, now);
    });

    /// <summary>
    /// Adds an identity to the logged-in account: null when it was added (or already was this account's), else the
    /// error, with a ticket when the identity belongs to another account.
    /// </summary>
    public PlatformError? AddMapping(string userId, string token, string provider, string identityKey, string deviceKey, DateTimeOffset now) => store.Write((c, t) =>
    {
        if (!TokenMatches(c, t, userId, token)) return new PlatformError(PlatformCodes.ErrorMappingRefused, "not logged in");
        string key = Hash(identityKey);
        if (c.Exec(t, "INSERT INTO platform_identities(provider,key_hash,user_id) VALUES(@p,@k,@u) ON CONFLICT DO NOTHING", ("@p", provider), ("@k", key), ("@u", userId)) == 1)
        {
            c.Exec(t, "DELETE FROM platform_identities WHERE user_id=@u AND provider=@g", ("@u", userId), ("@g", LoginProvider.Guest));
            return null;
        }
        var owner = Owner(c, t, provider, key);
        if (owner == userId) return null;
        if (owner != null)
        {
            string ticket = NewSecret(16);
            c.Exec(t, "DELETE FROM platform_tickets WHERE expires < @now", ("@now", ServerContext.Iso(now)));
            c.Exec(t, "INSERT INTO platform_tickets(ticket_hash,user_id,device_hash,expires) VALUES(@h,@u,@d,@e)",
                ("@h", Hash(ticket)), ("@u", owner), ("@d", Hash(deviceKey)), ("@e", ServerContext.Iso(now + TicketLifetime)));
            return new PlatformError(PlatformCodes.ErrorMappedToOther, "the identity belongs to another account") { ForcingMappingTicket = ticket };
        }
        return new PlatformError(PlatformCodes.ErrorMappingRefused, "the identity was withdrawn meanwhile");
    });

    /// <summary>Moves the device's login to the account of a refused mapping's ticket; null when the ticket is unknown, spent or not this device's.</summary>
    public Login? ChangeLogin(string ticket, string deviceKey, DateTimeOffset now) => store.Write((c, t) =>
    {
        string h = Hash(ticket), device = Hash(deviceKey);
        var owner = c.Scalar(t,
            """
            SELECT k.user_id FROM platform_tickets k JOIN platform_accounts a ON a.user_id = k.user_id
            WHERE k.ticket_hash=@h AND k.device_hash=@d AND k.expires >= @now AND a.withdrawn=0
            """,
            ("@h", h), ("@d", device), ("@now", ServerContext.Iso(now))) as string;
        c.Exec(t, "DELETE FROM platform_tickets WHERE ticket_hash=@h AND device_hash=@d", ("@h", h), ("@d", device));
        return owner == null ? null : Issue(c, t, owner, device, now);
    });

    /// <summary>Ends the account's login; <paramref name="also"/> runs in the same transaction when it did.</summary>
    public bool LogOut(string userId, string token, Action<DbConnection, DbTransaction>? also = null) => store.Write((c, t) =>
    {
        if (!TokenMatches(c, t, userId, token) || c.Exec(t, "DELETE FROM platform_logins WHERE user_id=@u", ("@u", userId)) != 1) return false;
        also?.Invoke(c, t);
        return true;
    });

    /// <summary>
    /// Withdraws an account for good: its identities are freed, its login and tickets end, and no token opens it
    /// again. <paramref name="also"/> runs in the same transaction.
    /// </summary>
    public bool Withdraw(string userId, string token, Action<DbConnection, DbTransaction>? also = null) => store.Write((c, t) =>
    {
        if (!TokenMatches(c, t, userId, token)) return false;
        c.Exec(t, "UPDATE platform_accounts SET withdrawn=1 WHERE user_id=@u", ("@u", userId));
        c.Exec(t, "DELETE FROM platform_identities WHERE user_id=@u", ("@u", userId));
        c.Exec(t, "DELETE FROM platform_logins WHERE user_id=@u", ("@u", userId));
        c.Exec(t, "DELETE FROM platform_tickets WHERE user_id=@u", ("@u", userId));
        also?.Invoke(c, t);
        return true;
    });

    public bool CheckToken(string userId, string token) => store.Read(c => TokenMatches(c, null, userId, token));

    public bool IsDeviceLoggedIn(string sessionUser, string userId) => store.Read(c => c.Scalar(null,
        """
        SELECT 1 FROM platform_logins l JOIN platform_devices d ON d.device_hash = l.device_hash
        WHERE l.user_id=@other AND d.user_id=@mine
        """, ("@other", userId), ("@mine", sessionUser)) != null);

    static Login Issue(DbConnection c, DbTransaction t, string userId, string device, DateTimeOffset now)
    {
        string token = NewSecret(24);
        // A device is logged in to one account at a time.
        c.Exec(t, "DELETE FROM platform_logins WHERE device_hash=@d AND user_id<>@u", ("@d", device), ("@u", userId));
        c.Exec(t,
            """
            INSERT INTO platform_logins(user_id,token_hash,device_hash,issued) VALUES(@u,@h,@d,@t)
            ON CONFLICT(user_id) DO UPDATE SET token_hash=excluded.token_hash, device_hash=excluded.device_hash, issued=excluded.issued
            """, ("@u", userId), ("@h", Hash(token)), ("@d", device), ("@t", ServerContext.Iso(now)));
        c.Exec(t, "INSERT INTO platform_devices(device_hash,user_id) VALUES(@d,@u) ON CONFLICT DO NOTHING", ("@d", device), ("@u", userId));
        return new Login(userId, token);
    }

    static bool TokenMatches(DbConnection c, DbTransaction? t, string userId, string token)
    {
        if (userId.Length == 0 || token.Length == 0) return false;
        // A withdrawn account's login is gone; a sign-in that read its identity just before the withdrawal may
        // still have written one, which opens nothing.
        var stored = c.Scalar(t,
            """
            SELECT l.token_hash FROM platform_logins l JOIN platform_accounts a ON a.user_id = l.user_id
            WHERE l.user_id=@u AND a.withdrawn=0
            """, ("@u", userId)) as string;
        return stored != null && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(stored), Encoding.ASCII.GetBytes(Hash(token)));
    }

    static string? Owner(DbConnection c, DbTransaction t, string provider, string key) =>
        c.Scalar(t, "SELECT user_id FROM platform_identities WHERE provider=@p AND key_hash=@k", ("@p", provider), ("@k", key)) as string;

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    static string NewSecret(int bytes) => Convert.ToHexString(RandomNumberGenerator.GetBytes(bytes));

    // Account ids look like the platform's: letters and digits, fixed length.
    static string NewUserId() => "TV" + Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
}
