using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>A kind's panel on the anthill display; beyond what every dungeon panel hears, it is told of step changes.</summary>
public abstract class UIScreenDungeonAnt_Sub : UIScreenDungeonSub<DataDungeon>
{
    protected override int currStep(DataDungeon data) => data.currStep;

    public virtual void onChangeStep(InfoDungeonAnt7ScoreWeight currScoreWeight) { }

    /// <summary>The hero's item-gain factor where the content applies it, else 1.</summary>
    public static float itemRate(Defines.ContentType cType) =>
        Config.useItemDropStat(cType) && PlayerStat.inst is { } hero ? 1 + hero.dataItem.getResultValue() : 1;
}
