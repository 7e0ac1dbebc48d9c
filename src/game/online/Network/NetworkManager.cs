using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Online;

/// <summary>
/// The one place the game saves and talks to the game server through: it owns the live save document, writes it to
/// the preference store and uploads it, and wraps each server request in a call that reports a result enumeration.
/// </summary>
public static partial class NetworkManager
{
    /// <summary>The platform user id of the current game-server login.</summary>
    public static string user_id = "";
    public static string nickName = "";
    /// <summary>The live save document; none before the first login.</summary>
    public static ServerDataValue? playerData;

    /// <summary>
    /// True once the game's initial state has run its offline-reward check in this login; before that a pause or
    /// quit must not move the offline start, or the absence being paid would be lost.
    /// </summary>
    public static bool completeInit;
    /// <summary>Opens the offline reward popup with the elapsed ticks; the screens install it.</summary>
    public static Action<long>? showOfflineReward;

    public static void reqLogin(string platformUserID, Action<ResultLogin, ResLogin?> onResponse)
    {
        Log.Warning("reqLogin");
        user_id = platformUserID;
        completeInit = false;
        SingleServer.login(platformUserID, record =>
        {
            if (record.err_code != 1 || record.data == null)
            {
                onResponse(ResultLogin.Fail, null);
                return;
            }
            nickName = record.data.nick ?? "";
            playerData = record.data;
            onResponse(ResultLogin.OK, record);
        });
    }

    public static void reqLogout()
    {
        Log.Warning("reqLogout");
        SingleServer.httpCall("POST", SingleServer.LogoutPath);
    }

    /// <summary>Collects the state into the live document and codes it; written locally when asked. "" before the state is loaded.</summary>
    public static string savePlayerDataLocal(bool saveLocal)
    {
        var doc = playerData;
        if (!Config.loadDataComplete || doc == null) return "";
        DataTimer.stampLastPlayTime(doc.env);
        collectState(doc);
        string timeText = SaveTime.Write(SaveTime.After(GlobalTime.now, doc.saveTime));
        doc.saveTime = timeText;
        Log.Warning("save time UTC " + timeText);
        string coded = SaveCodec.Encode(doc);
        if (!saveLocal) return coded;
        saveSettingLocal();
        LocalSaveCopy.Write(user_id, coded, timeText);
        return coded;
    }

    /// <summary>Writes every section of the loaded state into <paramref name="doc"/>; times and the code are the caller's.</summary>
    public static void collectState(ServerDataValue doc)
    {
        Data.Talia.saveTest(doc);
        Data.Item.saveTest(doc);
        Data.Equip.saveTest(doc);
        Data.SysBuff.saveTest(doc);
        Data.Skill.saveTest(doc);
        Data.Player.saveTest(doc);
        Data.Monster.saveTest(doc);
        Data.Summon.saveTest(doc);
        Data.Stage.saveTest(doc);
        Data.Dungeon.saveTest(doc);
        Data.EventDungeon.saveTest(doc);
        Data.Quest.saveTest(doc);
        Data.OpenCondition.saveTest(doc);
        Data.Rank.saveTest(doc);
        Data.Mail.saveTest(doc);
        Data.Shop.saveTest(doc);
        Data.Pass.saveTest(doc);
        DataChat.saveTest(doc);
    }

    public static void saveLocalAndServer() => reqSavePlayerData(savePlayerDataLocal(true), null);

    /// <summary>Uploads a coded save. An empty text is never sent: it would erase the server's copy.</summary>
    public static void reqSavePlayerData(string dataStr, Action<ResultSavePlayerData>? onResponse)
    {
        Log.Warning("reqSavePlayerData");
        if (string.IsNullOrEmpty(dataStr))
        {
            onResponse?.Invoke(ResultSavePlayerData.Fail);
            return;
        }
        SingleServer.reqSetPlayData(user_id, dataStr, ok => onResponse?.Invoke(ok ? ResultSavePlayerData.OK : ResultSavePlayerData.Fail));
    }

    /// <summary>Offers the offline reward when the player was away longer than the setting, and restarts the offline clock.</summary>
    public static void checkOfflineReward()
    {
        var doc = playerData;
        if (doc == null) return;
        long nowTicks = GlobalTime.ticks;
        if (doc.env.offlineStartTime == 0) doc.env.offlineStartTime = nowTicks;
        long elapsed = nowTicks - doc.env.offlineStartTime;
        long limit = (long)((Config.settings?.offlineRewardTime ?? 0f) * 10_000_000f);
        if (elapsed <= limit) return;
        showOfflineReward?.Invoke(elapsed);
        doc.env.offlineStartTime = nowTicks;
    }

    /// <summary>Stamps the start of an absence, but only once this login's offline check has run.</summary>
    public static void stampOfflineStart()
    {
        if (completeInit && playerData != null) playerData.env.offlineStartTime = GlobalTime.ticks;
    }

    // Tests start logged out.
    internal static void Reset()
    {
        user_id = nickName = "";
        playerData = null;
        completeInit = false;
    }
}
