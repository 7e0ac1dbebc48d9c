using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>Nicknames: one per account, unique by their key (case and form aside), none with a blocked word.</summary>
static class NicknameRoutes
{
    public static void Map(WebApplication app, ServerContext s)
    {
        app.MapPost("/secure/nickname/register", ServerContext.Handle(async http =>
        {
            string user = s.SessionUser(http);
            string given = (await Requests.ReadObject(http)).Text("nickname", allowEmpty: false);
            // The game's nickname box lets no other name through: one that comes anyway was not typed there.
            if (NicknameRules.Normal(given) is not { } nick || !NicknameRules.IsValid(nick)) throw new Requests.Refused(StatusCodes.Status400BadRequest, "not a nickname");
            if (s.Faults.NicknameMismatch) return Requests.Status("mismatch");
            if (s.BlockedWords.Blocks(nick)) return Requests.Status("block");
            string key = NicknameRules.Key(nick);
            string status;
            try
            {
                status = s.Store.Write((c, t) =>
                {
                    var holder = NicknameKeys.Holder(c, t, key);
                    if (holder != null && holder != user) return "duplicate";
                    var own = c.Scalar(t, "SELECT nick FROM nicknames WHERE user_id=@u", ("@u", user)) as string;
                    if (own == nick) return "owned";
                    NicknameKeys.Take(c, t, user, key);
                    c.Exec(t, "INSERT INTO nicknames(user_id,nick) VALUES(@u,@n) ON CONFLICT(user_id) DO UPDATE SET nick=excluded.nick", ("@u", user), ("@n", nick));
                    return "ok";
                });
            }
            // Another server process registered the same name between the check and the insert.
            catch (Exception e) when (Sql.IsUniqueViolation(e)) { status = "duplicate"; }
            return Requests.Status(status);
        }));
    }
}
