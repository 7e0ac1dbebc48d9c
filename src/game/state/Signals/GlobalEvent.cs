using Tovrin.Game.Battle;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.State;

/// <summary>
/// The signals through which a change reaches whatever shows or reacts to it. Raisers call a signal after their own
/// change is complete; listeners remove their handler before adding it, so a second subscription stays one. The
/// delegates are multicast: handlers run in subscription order and a raise walks the list as it stood at the raise.
/// </summary>
public static class GlobalEvent
{
    public static Action<DataTimer.ResetType>? onReset;
    public static Action? onRefreshHour;
    public static Action? onChangeDataStage;
    public static Action? onChangeLoopMode;
    public static Action? onChangeMasukUseMode;
    public static Action? onChangeMainLastDifficult;
    public static Action? onChangeMainLastStagePack;
    public static Action<DataBuffBlessing>? onChangeBuffBlessing;
    public static Action<DataBuffFood>? onChangeBuffFood;
    public static Action<EnemyBaseController>? onKillMonster;
    public static Action<int, InfiniteNumber>? onStageDropItem;
    public static Action<List<InfoMonsterSpawn>, bool>? onSpawnMonster;
    public static Action<InfiniteNumber>? onTakeDamageMonster;
    public static Action<InfoDungeonAnt7ScoreWeight>? onChangeAnt7Step;
    public static Action<DataSlotSet>? onChangeSkillSlot;
    public static Action<Defines.ContentOpenCondType>? onCompleteOpenCondition;
    public static Action? onChangeClassLevel;
    public static Action? onChangeClassExp;
    public static Action? onChangeBagSize;
    public static Action<Defines.LeaderBoardType>? onSubmitUserRank;
    public static Action<Defines.LeaderBoardType>? onCalcLeaderboard;
    public static Action<DataMail>? onRemoveMail;
    public static Action<DataPassGroup>? onActivePassGroup;
    public static Action<DataTaliaPotion>? onChangeTaliaPotionState;
    /// <summary>The stat blocks raise it themselves; both names reach the one list.</summary>
    public static Action<PlayerStance>? onChangeStance { get => StatBase.onChangeStance; set => StatBase.onChangeStance = value; }
    public static Action? onChangeEquipWp;
    public static Action? onChangeCostumeShape;
    public static Action<DataTaliaItem>? onChangeMaseokLock;
    public static Action<DataDelivery>? onChangeDeleivery;
}
