/*
 * Signs the player in to the game server and carries the requests for save transfer, clock and
 * coupons. login runs in a fixed order: gameLogin opens the session, the local copy is read,
 * reqPlayData downloads the server's copy, and SaveChoice picks one. The session id, server time
 * and user are static fields that gameLogin sets on success. The other requests go through
 * httpCall and turn its code or text into a record, a flag or a result enumeration.
 */
using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Online;

// The login: its own request outside the queue, then the save download and the choice of copy.
public static partial class SingleServer
{
    public const string LoginPath = "/login", DownloadPath = "/secure/objects/download";

    /// <summary>The login request alone; on success the session id and server time are kept.</summary>
    public static void gameLogin(string user_id, Action<bool> actionResult)
    {
        var platform = OutsideServices.RequirePlatform();
        var body = new JsonBody().Add("userId", user_id).Add("token", platform.AccessToken).ToString();
        var outgoing = new OutgoingRequest("POST", serverUrl + LoginPath) { Body = body, ContentType = ContentType };
        Http.Send(outgoing, r =>
        {
            if (r.Failure != HttpFailure.None)
            {
                Log.Error($"http exception: {LoginPath} / {r.Message} / {r.Failure}");
                actionResult(false);
                return;
            }
            // Only 200 will do: a request that went through with another status, such as 204, also
            // fails the login.
            if (r.Status != 200)
            {
                Log.Error("GameServer error status : " + r.Status);
                actionResult(false);
                return;
            }
            var answer = WireReader.Object(r.Body);
            // An answer with a "status" member reports an error even under HTTP 200; success is
            // recognised by its absence.
            if (answer == null || answer.Has("status"))
            {
                Log.Error("GameServer error : " + (answer?["status"].AsString() ?? "unreadable answer"));
                actionResult(false);
                return;
            }
            // These three are set together and before the callback, because the callback may at
            // once send requests that belong to this session. A failed login leaves the earlier
            // values standing.
            serverTime = answer["serverTime"].AsString();
            sessionID = answer["sessionId"].AsString();
            loginUser = user_id;
            actionResult(true);
        });
    }

    /// <summary>Login, then both copies of the save and the choice between them.</summary>
    public static void login(string platformUserID, Action<ResLogin> onComplete)
    {
        var record = new ResLogin();
        gameLogin(platformUserID, ok =>
        {
            // Copied before the check, so after a failed login the record holds whatever time was
            // kept earlier; it is fresh only when err_code is 1.
            record.serverTime = serverTime;
            if (!ok)
            {
                record.err_code = 2;
                onComplete(record);
                return;
            }
            // The local copy is read before the download is asked for, so the choice weighs it as
            // it stood at that moment.
            var local = LocalSaveCopy.Read(platformUserID);
            reqPlayData(platformUserID, (result, set) =>
            {
                // A server save whose time does not read cannot be weighed against the local one; taking neither
                // for it would let the next upload replace it.
                bool unreadableTime = set?.data is { saveTime.Length: > 0 } doc && !SaveTime.TryRead(doc.saveTime, out _);
                if (unreadableTime) Log.Error("GameServer error : the server's save time does not read");
                // A failed download must end the login. Passed on as null, it would look like an
                // account without a save, and an older local copy or a new document could then be
                // uploaded over the server's progress.
                if (result == Result_getFile.Fail || unreadableTime)
                {
                    record.err_code = 2;
                    onComplete(record);
                    return;
                }
                // NoFile is no failure: the null makes SaveChoice take the local copy or, without
                // one, a new document, which is how a new account gets its data.
                record.data = SaveChoice.Choose(local, result == Result_getFile.OK ? set?.data : null);
                onComplete(record);
            });
        });
    }

    /// <summary>The session owner's save; the account is the session's.</summary>
    public static void reqPlayData(string user_id, Action<Result_getFile, ServerDataSet?> actionResult) =>
        httpCall("GET", DownloadPath, null, null, (code, text) => actionResult(ReadDownload(code, text, out var set), set));

    /// <summary>
    /// Unlike reqPlayData, this names the wanted user in the body. In both, ReadDownload runs
    /// before set is passed on, since arguments are evaluated from left to right.
    /// </summary>
    public static void reqPlayDataSimple(string user_id, Action<Result_getFile, ServerDataSet?> actionResult) =>
        httpCall("POST", "/secure/objects/downloadSimple", new JsonBody().Add("userId", user_id), null,
            (code, text) => actionResult(ReadDownload(code, text, out var set), set));

    // An empty answer or 404 is no save; a save that does not decode fails, so it can never be taken for none.
    static Result_getFile ReadDownload(int code, string text, out ServerDataSet? set)
    {
        set = null;
        // The 404 test looks at the code alone, because the text is then "server_fail" and not
        // empty. So 404 gives NoFile, 200 with "" gives NoFile, and 500 gives Fail.
        if (code == 404 || (code == 200 && text.Length == 0)) return Result_getFile.NoFile;
        if (code != 200) return Result_getFile.Fail;
        // Trimming drops white space around the coded text. An answer of nothing but spaces is not
        // empty above, decodes to none here and so counts as Fail, not NoFile.
        var doc = SaveCodec.TryDecode(text.Trim());
        if (doc == null)
        {
            Log.Error("GameServer error : the server's save does not decode");
            return Result_getFile.Fail;
        }
        set = new ServerDataSet { data = doc };
        return Result_getFile.OK;
    }

    /// <summary>
    /// Success is judged by the text alone: anything but the failure marker counts, an empty answer
    /// included.
    /// </summary>
    public static void reqSetPlayData(string user_id, string userDataStr, Action<bool> actionResult) =>
        httpCall("POST", "/secure/objects/upload", new JsonBody().Add("data", userDataStr), text => actionResult(text != ServerCall.ServerFail));

    public static void movePlayerdata(string from_user_id, string to_user_id, string fromData, Action<ResMovePlayerData> onComplete)
    {
        var record = new ResMovePlayerData();
        // The receiving account goes first as userId and the giving one as userId2, the reverse of
        // the parameter order; swapping them would turn the move round.
        var body = new JsonBody().Add("userId", to_user_id).Add("userId2", from_user_id).Add("data", fromData);
        httpCall("POST", "/secure/objects/move", body, null, (code, text) =>
        {
            Log.Info($"{code} / {text}");
            if (code != 200) record.err_code = 2;
            onComplete(record);
        });
    }

    public static void timeSync(Action<ResTimeSync> onComplete)
    {
        var record = new ResTimeSync();
        httpCall("GET", "/timeSync", null, text =>
        {
            // A failed call arrives as the text "server_fail", which is not JSON, so err_code 2
            // rests on the reader giving null for it. The time goes into the record only; the one
            // kept at login is not changed.
            var answer = WireReader.Object(text);
            if (answer == null) record.err_code = 2;
            else record.serverTime = answer["serverTime"].AsString();
            onComplete(record);
        });
    }

    public static void reqCoupon(string couponStr, Action<ResCoupon> actionResult)
    {
        var record = new ResCoupon();
        httpCall("POST", "/secure/coupon", new JsonBody().Add("coupon", couponStr), text =>
        {
            var answer = WireReader.Object(text);
            // An unreadable answer becomes an empty status and so falls to the general failure, 2.
            string status = answer?["status"].AsString() ?? "";
            record.err_code = status switch
            {
                "ok" when answer!["data"].IsObject => 1,
                "used" => 3,
                "expired" => 4,
                _ => 2,
            };
            // Code 1 is given only when "data" is an object, so an "ok" without one ends as 2 and
            // this read has both an answer and its data.
            if (record.err_code == 1) record.data = WireReader.Coupon(answer!["data"]);
            actionResult(record);
        });
    }
}
