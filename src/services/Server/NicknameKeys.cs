using System.Data.Common;

namespace Tovrin.Services.Server;

/// <summary>
/// The key each nickname is unique by (<see cref="NicknameRules.Key"/>), one per account, beside the nickname
/// itself. Names kept from before the keys get theirs when the store opens; of two such names that share a key the
/// first keeps it and the other stays as it was, shown but not held against anyone.
/// </summary>
public static class NicknameKeys
{
    // Names from before the keys passed the same rule, so they are in their normal form already and SQL's lower()
    // folds their Latin letters as the key does.
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS nickname_keys (user_id TEXT PRIMARY KEY, nick_key TEXT NOT NULL UNIQUE);
        INSERT INTO nickname_keys(user_id,nick_key)
            SELECT user_id, lower(nick) FROM nicknames WHERE user_id NOT IN (SELECT user_id FROM nickname_keys) ORDER BY user_id
            ON CONFLICT DO NOTHING;
        """;

    /// <summary>The account that holds the key, or null.</summary>
    public static string? Holder(DbConnection c, DbTransaction t, string key) =>
        c.Scalar(t, "SELECT user_id FROM nickname_keys WHERE nick_key=@k", ("@k", key)) as string;

    /// <summary>Gives the account the key in place of its own; a key another account holds throws a unique violation.</summary>
    public static void Take(DbConnection c, DbTransaction t, string user, string key) =>
        c.Exec(t, "INSERT INTO nickname_keys(user_id,nick_key) VALUES(@u,@k) ON CONFLICT(user_id) DO UPDATE SET nick_key=excluded.nick_key", ("@u", user), ("@k", key));

    public static void Free(DbConnection c, DbTransaction t, string user) =>
        c.Exec(t, "DELETE FROM nickname_keys WHERE user_id=@u", ("@u", user));

    /// <summary>Moves an account's key to another account, as its nickname moves.</summary>
    public static void Move(DbConnection c, DbTransaction t, string from, string to)
    {
        Free(c, t, to);
        c.Exec(t, "UPDATE nickname_keys SET user_id=@to WHERE user_id=@from", ("@to", to), ("@from", from));
    }
}
