/*
 * Reads the leaderboards and sends scores through httpCall, whose queue sends one request at a
 * time. The two readers chain their requests, each callback asking for the next part, and hand the
 * caller one record after the last answer. The record's err_code gathers the outcome on the way
 * and is not set back by a later success. Sending a score is a single request with a record of its
 * own.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.Online;

// The weekly boards. A read that fails is reported as a failure (err_code 2), never as an empty board or rank 0,
// so that nothing is cached from it and no worse score is sent because of it.
public static partial class SingleServer
{
    public const string BackupStatus = "backup_process";

    /// <summary>
    /// The board's number goes into the request path, so it is written the same way whatever the
    /// device's culture.
    /// </summary>
    static string Factor(LT type) => Defines.leaderboardNo(type).ToString(CultureInfo.InvariantCulture);

    public static void leaderBoard(string user_id, LT lbType, int startRank, int count, Action<ResLeaderBoard> onComplete)
    {
        var record = new ResLeaderBoard { leaderboard_type = (int)lbType, user_rank = new info_rank_item { leaderboard_type = lbType } };
        string factor = Factor(lbType);
        httpCall("POST", $"/leaderboard/factors/{factor}/users", new JsonBody().Add("start", startRank).Add("size", count), users =>
        {
            var page = WireReader.Object(users);
            if (page == null) record.err_code = 2;
            else
                foreach (var u in page["users"].Items)
                {
                    var w = WireReader.Rank(u);
                    record.items.Add(new info_leaderboard_item { user_id = w.userId, rank = w.rank, nick_name = w.extra, score = w.score });
                }
            // Asked from inside the first callback, so it joins the queue behind calls already
            // waiting. It goes out even when the page failed: the record then has no items but may
            // carry a rank, with err_code still 2.
            httpCall("POST", $"/leaderboard/factors/{factor}", new JsonBody().Add("userId", user_id).Add("isPast", false), own =>
            {
                var answer = WireReader.Object(own);
                // An object with a status member counts as a failed read; rank and score then keep
                // the values user_rank was created with.
                if (answer == null || answer.Has("status")) record.err_code = 2;
                else
                {
                    var w = WireReader.Rank(answer["user"]);
                    record.user_rank.rank = w.rank;
                    record.user_rank.score = w.score;
                }
                onComplete(record);
            });
        });
    }

    /// <summary>Last week's ranks: 2 when any read failed, 3 while the server is closing the week.</summary>
    public static void leaderBoardLastRank(string user_id, LT[] lTypes, Action<ResLeaderBoardLastRank> onComplete)
    {
        var record = new ResLeaderBoardLastRank();
        var found = new List<(LT Type, Wire_Rank? Rank)>();
        // Asks for board i and, from its callback, for i + 1. An empty lTypes completes at once,
        // without a request.
        void Ask(int i)
        {
            if (i >= lTypes.Length)
            {
                // One failed or closed board withholds the whole list: if the second of three
                // fails, found holds three entries but items gets none.
                if (record.err_code == 1)
                    foreach (var (type, rank) in found)
                        record.items.Add(new info_rank_item { leaderboard_type = type, rank = rank?.rank ?? 0, score = rank?.score ?? 0 });
                onComplete(record);
                return;
            }
            httpCall("POST", $"/leaderboard/factors/{Factor(lTypes[i])}", new JsonBody().Add("userId", user_id).Add("isPast", true), text =>
            {
                var answer = WireReader.Object(text);
                Wire_Rank? rank = null;
                // A failure outranks the closing week: backup then failure takes err_code from 1
                // to 3 to 2, while failure then backup leaves it at 2.
                if (answer != null && answer["status"].AsString() == BackupStatus) { if (record.err_code == 1) record.err_code = 3; }
                else if (answer == null || answer.Has("status") || !answer["user"].IsObject) record.err_code = 2;
                else rank = WireReader.Rank(answer["user"]);
                found.Add((lTypes[i], rank));
                Ask(i + 1);
            });
        }
        Ask(0);
    }

    /// <summary>Sends a score; err_code 1 when the server answered "ok", 2 when it refused, none when unreachable.</summary>
    public static void sendScore(LT lbType, double score, string nickName, Action<ResLeaderBoardScore?> onComplete) =>
        httpCall("POST", $"/secure/leaderboard/factors/{Factor(lbType)}/score", new JsonBody().Add("score", score).Add("extra", nickName), text =>
        {
            var answer = WireReader.Object(text);
            if (answer == null) { onComplete(null); return; }
            // Anything but exactly "ok" counts as a refusal, an object without a status too.
            onComplete(new ResLeaderBoardScore { err_code = answer["status"].AsString() == "ok" ? 1 : 2 });
        });
}
