using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Online;

// A session the server ended, for a day without requests (the machine slept) or a sign-in elsewhere.
public static partial class SingleServer
{
    /// <summary>The platform account the current session was made for.</summary>
    static string loginUser = "";

    // Only the session still in use is renewed, once for each call: a call of an account the player has left since
    // fails as before, and so does a logout.
    static bool CanRenew(ServerCall call) =>
        !call.Renewed && call.Session.Length > 0 && call.Session == sessionID && loginUser.Length > 0 && call.SubUrl != LogoutPath;

    public const string LogoutPath = "/logout";

    /// <summary>
    /// Signs in again as the login did, with the platform's token, else first on the platform with the identity the
    /// device keeps; then the call goes again, and the calls queued under the ended session go under the new one.
    /// The player sees nothing of it unless that fails, when the call gets its 401 as before.
    /// </summary>
    static void Renew(ServerCall call, HttpResult refused)
    {
        Log.Warning($"session ended by the server: signing in again for {call.SubUrl}");
        call.Renewed = true;
        string ended = call.Session, user = loginUser;
        void resend()
        {
            foreach (var queued in waiting)
                if (queued.Session == ended) queued.Session = sessionID;
            call.Session = sessionID;
            Send(call);
        }
        void giveUp() => Deliver(call, refused);
        gameLogin(user, ok =>
        {
            if (ok) { resend(); return; }
            var platform = OutsideServices.RequirePlatform();
            platform.LoginAuto(error =>
            {
                if (error != null || platform.UserId != user) { giveUp(); return; }
                gameLogin(user, again => { if (again) resend(); else giveUp(); });
            });
        });
    }
}
