/*
 * Finishes the loading chain: coLoadBundle starts coLogin once the art is in, and coLogin ends by
 * starting coMoveToGame. The managers under Data go through passes over one shared save document:
 * all of them are initialised before the first one loads, and their notices are set only after the
 * loads. The bare yields between the groups spread the work over several frames, so no single
 * frame carries the whole login.
 */
using System.Collections;
using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.Startup;

// The player's state from the chosen save, in the login's fixed order, then the move to "Game".
public sealed partial class Load
{
    const float StepPause = 0.01f;

    IEnumerator coLogin()
    {
        Screen.showLoadText(Strings.getLocal(StartupTexts.PlayerData));
        Screen.showLoadPercent(0.91f);
        var a = Platform.Services.OutsideServices.RequireAddresses();
        Data.Mail.noticeSource = a.LaunchingUrl.Length > 0 ? new LaunchingMailSource(a.LaunchingUrl.TrimEnd('/'), a.LaunchingAppKey) : null;
        // The callback sets the flag whatever it is handed, so the login goes on with any outcome
        // reported here; an answer given at once costs no waiting frame.
        bool mailDone = false;
        Data.Mail.loadConfig(_ => mailDone = true);
        while (!mailDone) yield return null;
        yield return Wait.Seconds(StepPause);

        Screen.showLoadPercent(0.92f);
        // Keeps the document the login left and makes an empty one only for null; the loads below
        // read this same object.
        var doc = NetworkManager.playerData ??= new ServerDataValue();
        Data.Rank.server = new RankServer();
        Data.Rank.refreshChatProfile = DataChat.trySetProfile;
        Data.Shop.services = new ShopServices();
        // Set up ahead of the loads because Dungeon.load ends in refreshStat, which drops its sums
        // while PlayerStat.inst is null.
        Data.Player.playerStat = PlayerStat.inst ?? new PlayerStat();
        Data.Stage.init(); Data.Dungeon.init(); Data.EventDungeon.init(); Data.Item.init();
        yield return null;
        Data.Equip.init(); Data.SysBuff.init(); Data.Talia.init();
        yield return null;
        Data.Skill.init(); Data.Player.init(); Data.Monster.init();
        yield return null;
        Data.Summon.init(); Data.Quest.init(); Data.OpenCondition.init();
        yield return null;
        Data.Rank.init(); Data.Mail.init(); Data.Shop.init();
        yield return null;
        Data.Pass.init(); ContentNoti.init();
        yield return null;
        // Dungeon.load shows why init comes first: it ignores saved entries that init made no
        // state for, and it appends best rewards, so a second load without init would double them.
        Data.Stage.load(doc); Data.Dungeon.load(doc); Data.EventDungeon.load(doc); Data.Item.load(doc);
        yield return null;
        Data.SysBuff.load(doc); Data.Equip.load(doc); Data.Talia.load(doc);
        yield return null;
        Data.Skill.load(doc); Data.Player.load(doc); Data.Monster.load(doc);
        yield return null;
        Data.Summon.load(doc); Data.Quest.load(doc); Data.OpenCondition.load(doc);
        yield return null;
        Data.Rank.load(doc); Data.Mail.load(doc); Data.Shop.load(doc);
        yield return null;
        Data.Pass.load(doc);
        Data.Rank.leaderboardLastRank(LT.Stage, LT.Boss, LT.Hunt);
        Screen.showLoadPercent(0.93f);
        Data.Pass.loadSecond(doc);
        Data.SysBuff.refreshStat();
        Data.Equip.refreshStat();
        yield return null;
        Data.Monster.onChangeMaxDifficult();
        Data.OpenCondition.callInit();
        yield return null;
        // Needs the loaded state: Dungeon.setNoti, for one, checks the records that load has just
        // filled.
        Data.Stage.setNoti(); Data.Dungeon.setNoti(); Data.EventDungeon.setNoti(); Data.Item.setNoti(); Data.Equip.setNoti();
        Data.SysBuff.setNoti(); Data.Talia.setNoti(); Data.Skill.setNoti(); Data.Player.setNoti(); Data.Monster.setNoti();
        Data.Summon.setNoti(); Data.Quest.setNoti(); Data.Rank.setNoti(); Data.Mail.setNoti(); Data.Shop.setNoti(); Data.Pass.setNoti();
        yield return null;
        ContentNoti.load();
        yield return null;
        DataChat.init();
        DataChat.loadBlockLst(doc);
        // UiHooks.isDataLoaded reports this flag, so it turns true only after the loads; Load.load
        // sets it back to false.
        Config.loadDataComplete = true;
        // The current area's monsters and skills are preloaded by the battle's start of play, which builds their
        // templates from the packages; its music and background come with the area's entry.
        Screen.showLoadPercent(0.94f);
        yield return null;
        Screen.showLoadPercent(0.95f);
        yield return null;
        Screen.showLoadPercent(0.96f);
        yield return null;
        StartRoutine(coMoveToGame());
    }

    IEnumerator coMoveToGame()
    {
        Screen.showLoadPercent(0.97f);
        Screen.showLoadText(Strings.getLocal(StartupTexts.Entering));
        Screen.showLoadPercent(1f);
        Screen.hide();
        yield return Wait.Seconds(HideFade);
        Intro.currentScene = SceneType.Game;
        StartTrace.Mark("player's state read");
        var display = UI.UIManager.inst!;
        display.init();
        display.showScreenDimAni(false);
        Engine.Scenes.Load(GameScenes.Game);
        // The veil hangs under PersistRoot, which is kept across scene loads, so the scene change
        // alone would not remove it.
        IntroEffect.hide();
    }
}
