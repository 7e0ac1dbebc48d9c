using Tovrin.Game.State;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.Online;

// The server requests as the rest of the game calls them, each reporting a result enumeration.
public static partial class NetworkManager
{
    /// <summary>Withdraws the platform account; the game-server session ends only once that succeeded, so a refused withdrawal plays on.</summary>
    public static void reqWithdraw(string userID, Action<ResultWithdraw> onResponse)
    {
        Tovrin.Platform.Log.Warning("reqWithdraw");
        PlatformManager.withDraw(r =>
        {
            if (r != PlatformManager.ResultCodeWithDraw.OK)
            {
                onResponse(ResultWithdraw.Fail);
                return;
            }
            SingleServer.httpCall("POST", "/logout");
            onResponse(ResultWithdraw.OK);
        });
    }

    public static void reqPlayerSimpleData(string userId, Action<ResultPlayerSimpleData, ResPlayerSimpleData> onResponse)
    {
        Tovrin.Platform.Log.Warning("reqPlayerSimplData");
        SingleServer.reqPlayDataSimple(userId, (result, set) =>
        {
            var record = new ResPlayerSimpleData();
            if (result != Result_getFile.OK || set?.data == null)
            {
                record.err_code = result == Result_getFile.NoFile ? 3 : 2;
                onResponse((ResultPlayerSimpleData)record.err_code, record);
                return;
            }
            record.nick_name = set.data.nick ?? "";
            record.stage_pack_no = set.data.stage.mainContent.maxStagePack;
            record.difficult = set.data.stage.mainContent.maxDiff;
            onResponse(ResultPlayerSimpleData.OK, record);
        });
    }

    /// <summary>Moves a save onto another account (an empty save is never moved there), or with no target only ends the save's place on the boards.</summary>
    public static void reqMovePlayerData(string from_user_id, string to_user_id, string fromData, Action<ResultMovePlayerData, ResMovePlayerData> onResponse)
    {
        Tovrin.Platform.Log.Warning("reqMovePlayerData");
        // A move to no account (the save stays where it is) carries no save; a move onto an account needs one.
        if (!string.IsNullOrEmpty(to_user_id) && string.IsNullOrEmpty(fromData))
        {
            onResponse(ResultMovePlayerData.Fail, new ResMovePlayerData { err_code = 2 });
            return;
        }
        SingleServer.movePlayerdata(from_user_id, to_user_id, fromData, record => onResponse((ResultMovePlayerData)record.err_code, record));
    }

    public static void reqCoupon(string couponText, Action<ResultCoupon, Wire_Coupon?> onResponse)
    {
        Tovrin.Platform.Log.Warning("reqCoupon");
        SingleServer.reqCoupon(couponText, record => onResponse((ResultCoupon)record.err_code, record.err_code == 1 ? record.data : null));
    }

    public static void reqTimeSync(Action<ResultTimeSync, ResTimeSync> onResponse) =>
        SingleServer.timeSync(record => onResponse((ResultTimeSync)record.err_code, record));

    public static void reqLeaderboardData(LT lbType, int start, int count, Action<ResultLeaderboard, ResLeaderBoard> onResponse)
    {
        Tovrin.Platform.Log.Warning("reqLeaderboardData");
        SingleServer.leaderBoard(user_id, lbType, start, count, record => onResponse(record.err_code == 1 ? ResultLeaderboard.OK : ResultLeaderboard.Fail, record));
    }

    /// <summary>Sends a score; a refused one is Fail. While the server cannot be reached no answer comes (the score is sent again later).</summary>
    public static void reqSendLeaderboardScore(LT lbType, double score, Action<ResultLeaderboardScore, ResLeaderBoardScore>? onResponse)
    {
        Tovrin.Platform.Log.Warning("reqLeaderboardScore");
        SingleServer.sendScore(lbType, score, nickName, record =>
        {
            if (record == null) return;
            onResponse?.Invoke(record.err_code == 1 ? ResultLeaderboardScore.OK : ResultLeaderboardScore.Fail, record);
        });
    }

    public static void reqLeaderboardLastRank(LT[] lTypes, Action<ResultLeaderboardLastRank, ResLeaderBoardLastRank>? onResponse)
    {
        Tovrin.Platform.Log.Warning("reqLeaderboardLastRank");
        SingleServer.leaderBoardLastRank(user_id, lTypes, record => onResponse?.Invoke((ResultLeaderboardLastRank)record.err_code, record));
    }
}

/// <summary>The leaderboards of the player state, over the network manager's requests.</summary>
public sealed class RankServer : IRankServer
{
    public string userId => NetworkManager.user_id;
    public string nickName => NetworkManager.nickName;

    public void reqLeaderboardData(LT lType, int from, int count, Action<RankResult, LT, List<info_leaderboard_item>, info_leaderboard_item?> onAnswer) =>
        NetworkManager.reqLeaderboardData(lType, from, count, (result, record) =>
        {
            var own = new info_leaderboard_item { user_id = userId, nick_name = nickName, rank = record.user_rank.rank, score = record.user_rank.score };
            onAnswer(result == ResultLeaderboard.OK ? RankResult.OK : RankResult.Fail, lType, record.items, own);
        });

    public void reqSendLeaderboardScore(LT lType, double score, Action<int> onAnswer) =>
        NetworkManager.reqSendLeaderboardScore(lType, score, (_, record) => onAnswer(record.err_code));

    public void reqLeaderboardLastRank(LT[] lTypes, Action<RankResult, List<info_rank_item>> onAnswer) =>
        NetworkManager.reqLeaderboardLastRank(lTypes, (result, record) => onAnswer((RankResult)(int)result, record.items));
}
