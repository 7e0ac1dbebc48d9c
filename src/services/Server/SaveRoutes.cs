/*
 * Registers four POST and GET routes that hand out, replace and move one save text per account in
 * the saves table. Each handler settles the session first, then reads the body, and a save sent in
 * passes Check before anything is written. Refusals are thrown as Requests.Refused, which
 * ServerContext.Handle turns into the answer. Upload lets its single SQL statement verify the
 * session, while the other routes read the session through SessionUser beforehand.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>
/// The save document, stored as the opaque text the client sends. Another account's save is read or written only
/// while this device is logged in to that account on the platform.
/// </summary>
static class SaveRoutes
{
    public static void Map(WebApplication app, ServerContext s)
    {
        app.MapGet("/secure/objects/download", ServerContext.Handle(http =>
            SaveOf(s, s.SessionUser(http))));

        app.MapPost("/secure/objects/upload", ServerContext.Handle(async http =>
        {
            // One trip to the store for a session this process knows: the write itself checks the session.
            var session = await s.SessionAsync(http);
            string data;
            DateTimeOffset now;
            try
            {
                data = await Requests.ReadObject(http, body => body.Text("data", allowEmpty: false));
                // One reading of the clock, taken once the body is in, serves the save-time check,
                // the session cutoff and the stored time.
                now = s.Now;
                await Check(s, http, data, now);
            }
            catch (Exception e) when (e is Requests.Refused or BadHttpRequestException)
            {
                // The session may rest on this process's notes alone, so the store is asked first:
                // an ended one throws 401 here, and otherwise the first refusal goes on.
                await session.ConfirmAsync();
                throw;
            }
            var args = session.Args(now, ("@d", data), ("@t", ServerContext.Iso(now)));
            if (await s.Store.WriteOneAsync(StoreForSession, args) == 0)
            {
                // The session ended since this process last saw it, or just now.
                await session.ConfirmAsync();
                // ConfirmAsync returns at once for a session already confirmed, so a second zero
                // still has to be refused here.
                if (await s.Store.WriteOneAsync(StoreForSession, args) == 0) throw new Requests.Refused(StatusCodes.Status401Unauthorized, "session ended");
            }
            return Requests.Status("ok");
        })).WithMetadata(SaveLimit);

        app.MapPost("/secure/objects/downloadSimple", ServerContext.Handle(async http =>
        {
            string user = s.SessionUser(http);
            string other = (await Requests.ReadObject(http)).Text("userId", allowEmpty: false);
            // The caller's own save needs no word from the platform; only another account's does.
            if (other != user && !s.Authority.IsDeviceLoggedIn(user, other))
                throw new Requests.Refused(StatusCodes.Status403Forbidden, "not logged in to that account");
            return SaveOf(s, other);
        }));

        app.MapPost("/secure/objects/move", ServerContext.Handle(async http =>
        {
            string user = s.SessionUser(http);
            var body = await Requests.ReadObject(http);
            // An empty userId names no target: nothing is stored or renamed, and only the scores
            // of userId2 are deleted.
            string to = body.Text("userId"), from = body.Text("userId2");
            string data = body.Text("data");
            if (from != user) throw new Requests.Refused(StatusCodes.Status403Forbidden, "the save to move is not the session's");
            if (to.Length > 0)
            {
                // With both accounts the same, the nickname steps below would delete the very row
                // they are to move.
                if (to == from || !s.Authority.IsDeviceLoggedIn(user, to)) throw new Requests.Refused(StatusCodes.Status403Forbidden, "not logged in to that account");
                if (data.Length == 0) throw new Requests.Refused(StatusCodes.Status400BadRequest, "an empty save is never moved");
            }
            var now = s.Now;
            // Checked before the transaction opens, so waiting for a turn to inflate does not hold
            // it.
            if (to.Length > 0) await Check(s, http, data, now);
            s.Store.Write((c, t) =>
            {
                if (to.Length > 0)
                {
                    Store(c, t, to, data, now);
                    var nick = c.Scalar(t, "SELECT nick FROM nicknames WHERE user_id=@u", ("@u", from)) as string;
                    if (nick != null)
                    {
                        // The target's old nickname goes first, leaving it only the moved one;
                        // when the source has none, the target keeps its own.
                        c.Exec(t, "DELETE FROM nicknames WHERE user_id=@u", ("@u", to));
                        c.Exec(t, "UPDATE nicknames SET user_id=@to WHERE user_id=@from", ("@to", to), ("@from", from));
                        NicknameKeys.Move(c, t, from, to);
                    }
                }
                // The guest's own save stays (it carries the deletion mark); its scores leave the boards.
                c.Exec(t, "DELETE FROM scores WHERE user_id=@u", ("@u", from));
            });
            return Requests.Status("ok");
        })).WithMetadata(SaveLimit);
    }

    /// <summary>
    /// Requests.Limit reads this from the endpoint; without it a body over 16 * 1024 = 16,384 bytes
    /// is answered 413.
    /// </summary>
    static readonly BodyLimit SaveLimit = new(Requests.SaveBodyBytes);

    static async Task Check(ServerContext s, HttpContext http, string data, DateTimeOffset now)
    {
        if (await SaveDocument.RefusalAsync(data, s.CodecKey, now, http.RequestAborted) is { } why) throw new Requests.Refused(StatusCodes.Status400BadRequest, why);
    }

    static IResult SaveOf(ServerContext s, string user)
    {
        // No row gives null, answered as 404.
        var data = s.Store.Read(c => c.Scalar(null, "SELECT data FROM saves WHERE user_id=@u", ("@u", user)) as string);
        return data == null ? Results.NotFound() : Results.Text(data, "text/plain; charset=utf-8");
    }

    // The save of the session's account, if the session stands (@after is the oldest last-seen time that does).
    const string StoreForSession = """
        INSERT INTO saves(user_id,data,saved) SELECT user_id,@d,@t FROM account_sessions WHERE id=@s AND seen>=@after
        ON CONFLICT(user_id) DO UPDATE SET data=excluded.data, saved=excluded.saved
        """;

    const string StoreSql = "INSERT INTO saves(user_id,data,saved) VALUES(@u,@d,@t) ON CONFLICT(user_id) DO UPDATE SET data=excluded.data, saved=excluded.saved";

    static void Store(System.Data.Common.DbConnection c, System.Data.Common.DbTransaction t, string user, string data, DateTimeOffset now) =>
        c.Exec(t, StoreSql, ("@u", user), ("@d", data), ("@t", ServerContext.Iso(now)));
}
