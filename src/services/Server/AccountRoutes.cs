using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>Login with the platform's token, logout of one session, and the server's time.</summary>
static class AccountRoutes
{
    public static void Map(WebApplication app, ServerContext s)
    {
        app.MapPost("/login", ServerContext.Handle(async http =>
        {
            var body = await Requests.ReadObject(http);
            string user = body.Text("userId", allowEmpty: false);
            string token = body.Text("token", allowEmpty: false);
            if (!s.Authority.CheckToken(user, token)) return InvalidToken;
            string session = ServerContext.NewSessionId();
            var now = s.Now;
            // One session per account: signing in again ends the one before.
            await s.Store.WriteOneAsync(
                """
                INSERT INTO account_sessions(id,user_id,created,seen) VALUES(@s,@u,@t,@t)
                ON CONFLICT(user_id) DO UPDATE SET id=excluded.id, created=excluded.created, seen=excluded.seen
                """,
                ("@s", ServerContext.StoredSessionId(session)), ("@u", user), ("@t", ServerContext.Iso(now)));
            // The account may have logged out or withdrawn since the check, its sessions ended on another process
            // before this one was written: then it goes too.
            if (!s.Authority.CheckToken(user, token))
            {
                await s.Store.WriteOneAsync("DELETE FROM account_sessions WHERE id=@s", ("@s", ServerContext.StoredSessionId(session)));
                return InvalidToken;
            }
            return Requests.Json(new { serverTime = ServerContext.Iso(now), sessionId = session });
        }));

        app.MapPost("/logout", ServerContext.Handle(http =>
        {
            // A session that the platform's logout or a withdrawal ended already is as logged out as can be.
            try { s.SessionUser(http); }
            catch (Requests.Refused r) when (r.Status == StatusCodes.Status401Unauthorized && http.Request.Headers[Requests.SessionHeader].ToString().Length > 0)
            {
                return Requests.Status("ok");
            }
            string session = http.Request.Headers[Requests.SessionHeader].ToString();
            s.Store.Write((c, t) => c.Exec(t, "DELETE FROM account_sessions WHERE id=@s", ("@s", ServerContext.StoredSessionId(session))));
            return Requests.Status("ok");
        }));

        app.MapGet("/timeSync", () => Requests.Json(new { serverTime = ServerContext.Iso(s.Now) }));
    }

    static readonly IResult InvalidToken =
        Results.Text("{\"status\":\"invalid_token\"}", "application/json; charset=utf-8", statusCode: StatusCodes.Status401Unauthorized);
}
