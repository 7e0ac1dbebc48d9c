namespace Tovrin.Services.Server;

/// <summary>
/// The game server's tables: sessions (one per account, by the hash of its id), saves (coded text), nicknames,
/// coupon uses and weekly best scores. The sessions of an older file, which neither expired nor ended at the next
/// sign-in, are dropped: their players sign in again.
/// </summary>
public static class ServerSchema
{
    public const string Sql = """
        DROP TABLE IF EXISTS sessions;
        CREATE TABLE IF NOT EXISTS account_sessions (id TEXT PRIMARY KEY, user_id TEXT NOT NULL UNIQUE, created TEXT NOT NULL, seen TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS saves (user_id TEXT PRIMARY KEY, data TEXT NOT NULL, saved TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS nicknames (user_id TEXT PRIMARY KEY, nick TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS coupon_uses (user_id TEXT NOT NULL, code TEXT NOT NULL, used TEXT NOT NULL, PRIMARY KEY (user_id, code));
        CREATE TABLE IF NOT EXISTS scores (board INTEGER NOT NULL, week TEXT NOT NULL, user_id TEXT NOT NULL, score DOUBLE PRECISION NOT NULL,
            extra TEXT NOT NULL, date TEXT NOT NULL, PRIMARY KEY (board, week, user_id));
        """ + StoreAccounts.Schema + NicknameKeys.Schema;
}
