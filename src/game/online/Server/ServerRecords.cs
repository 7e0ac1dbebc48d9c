/*
 * Holds the plain data that server calls hand back: answer records built on Res_Common, the shapes
 * read from the wire, and the result enumerations for callers. A call creates its record first and
 * fills it when the answer comes. Since err_code starts at 1, a failing path must set another code
 * before handing the record on.
 */
using Tovrin.Game.State;
using Tovrin.Game.Values;

namespace Tovrin.Game.Online;

// The answers of the game server as the callers see them. err_code: 1 OK, 2 failure, 3 and 4 named per operation.
public class Res_Common { public int err_code = 1; }
/// <summary>
/// Data stays null when the login fails, and NetworkManager.reqLogin checks it together with
/// err_code before installing it as the live document.
/// </summary>
public class ResLogin : Res_Common { public ServerDataValue? data; public string serverTime = ""; }
public class ResTimeSync : Res_Common { public string serverTime = ""; }
/// <summary>
/// Data is filled only when err_code is 1; check the code first.
/// </summary>
public class ResCoupon : Res_Common { public Wire_Coupon? data; }
public class ResLeaderBoard : Res_Common
{
    public int leaderboard_type;
    public List<info_leaderboard_item> items = new();
    public info_rank_item user_rank = new();
}
public class ResLeaderBoardLastRank : Res_Common { public List<info_rank_item> items = new(); }
public class ResLeaderBoardScore : Res_Common;
public class ResMovePlayerData : Res_Common;
public class ResPlayerSimpleData : Res_Common { public string nick_name = ""; public int stage_pack_no; public int difficult; }

public class Wire_Rank
{
    public int resultCode;
    public string userId = "";
    public double score;
    public int rank;
    public string extra = "";
    public string date = "";
    public int totalUserCountInFactor;
}
public class Wire_Coupon { public string title = ""; public List<Wire_CouponItem> benefits = new(); }
public class Wire_CouponItem { public string itemId = ""; public int amount; }

/// <summary>
/// ReadDownload creates this only for a save that decoded; with NoFile or Fail the caller gets null
/// instead.
/// </summary>
public class ServerDataSet { public ServerDataValue? data; }

/// <summary>
/// Here 0 means OK, while in the enumerations below 0 is None and 1 is OK. A default value
/// therefore reads as success, and numbers must not be carried over between them.
/// </summary>
public enum Result_getFile { OK = 0, Fail = 1, NoFile = 2 }
public enum ResultLogin { None = 0, OK = 1, Fail = 2 }
public enum ResultTimeSync { None = 0, OK = 1, Fail = 2 }
public enum ResultWithdraw { None = 0, OK = 1, Fail = 2 }
public enum ResultSavePlayerData { None = 0, OK = 1, Fail = 2 }
public enum ResultMovePlayerData { None = 0, OK = 1, Fail = 2 }
public enum ResultLeaderboard { None = 0, OK = 1, Fail = 2 }
public enum ResultLeaderboardScore { None = 0, OK = 1, Fail = 2 }
public enum ResultPlayerSimpleData { None = 0, OK = 1, Fail = 2, NoFile = 3 }
public enum ResultLeaderboardLastRank { None = 0, OK = 1, Fail = 2, Fail_Backup = 3 }
/// <summary>
/// The numbers from 1 to 4 agree with the err_code values that reqCoupon sets: 3 for a used coupon,
/// 4 for an expired one. Change both together.
/// </summary>
public enum ResultCoupon { None = 0, OK = 1, Fail = 2, Fail_Used = 3, Fail_Expire = 4 }
