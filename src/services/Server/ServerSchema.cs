namespace Tovrin.Services.Server;

/// <summary>The game server's tables: sessions, saves (opaque text), nicknames, coupon uses and weekly best scores.</summary>
static class ServerSchema
{
    public const string Sql = """
        CREATE TABLE IF NOT EXISTS sessions (id TEXT PRIMARY KEY, user_id TEXT NOT NULL, created TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS saves (user_id TEXT PRIMARY KEY, data TEXT NOT NULL, saved TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS nicknames (user_id TEXT PRIMARY KEY, nick TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS coupon_uses (user_id TEXT NOT NULL, code TEXT NOT NULL, used TEXT NOT NULL, PRIMARY KEY (user_id, code));
        CREATE TABLE IF NOT EXISTS scores (board INTEGER NOT NULL, week TEXT NOT NULL, user_id TEXT NOT NULL, score DOUBLE PRECISION NOT NULL,
            extra TEXT NOT NULL, date TEXT NOT NULL, PRIMARY KEY (board, week, user_id));
        """ + StoreAccounts.Schema;
}
