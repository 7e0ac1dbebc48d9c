using System.Data.Common;

namespace Tovrin.Services.Server;

/// <summary>
/// What ends with an account's sign-in (a logout or a withdrawal): every game session of it, deleted from the
/// store so that every process refuses it at once, and its chat connections on every process. A withdrawn account
/// also gives up its nickname and its rows on this week's boards.
/// </summary>
public static class AccountEnding
{
    const string EndSessions = "DELETE FROM account_sessions WHERE user_id=@u";

    /// <summary>Inside the logout's transaction.</summary>
    public static void LogOut(DbConnection c, DbTransaction t, string user) => c.Exec(t, EndSessions, ("@u", user));

    /// <summary>Inside the withdrawal's transaction.</summary>
    public static void Withdraw(DbConnection c, DbTransaction t, string user, string week)
    {
        c.Exec(t, EndSessions, ("@u", user));
        NicknameKeys.Free(c, t, user);
        c.Exec(t, "DELETE FROM nicknames WHERE user_id=@u", ("@u", user));
        c.Exec(t, "DELETE FROM scores WHERE user_id=@u AND week=@w", ("@u", user), ("@w", week));
    }

    /// <summary>
    /// After the commit: the sessions once more, since a sign-in on another process that checked its token just
    /// before the commit may have made one meanwhile (it finds the token gone when it checks again), and the chat.
    /// </summary>
    public static async Task Finish(ServerContext s, string user)
    {
        await s.Store.WriteOneAsync(EndSessions, ("@u", user));
        try { await s.Chat.EndAccount(user); }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The connections still find the token gone before their next line.
            Tovrin.Platform.Log.Warning($"chat: the end of an account could not be passed on ({e.GetType().Name})");
        }
    }

    /// <summary>The same for an account of the platform inside the game, which ends outside the store.</summary>
    public static void Ended(ServerContext s, string user, bool withdrawn)
    {
        string week = Weeks.Current(s.Now, s.ResetHour);
        try
        {
            s.Store.Write((c, t) =>
            {
                if (withdrawn) Withdraw(c, t, user, week);
                else LogOut(c, t, user);
            });
        }
        // The platform's answer stands; the game's own logout of its session follows it.
        catch (Exception e) when (e is DbException or InvalidOperationException)
        {
            Tovrin.Platform.Log.Warning($"server: what an ended account kept could not be cleared ({e.GetType().Name})");
        }
        _ = s.Chat.EndAccount(user);
    }
}
