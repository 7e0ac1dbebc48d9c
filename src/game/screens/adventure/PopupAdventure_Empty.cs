using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.State;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// The adventure's home view, shown at every opening: the two guides, each telling what the tabs hold when tapped.
/// A tap while a guide still talks is ignored. Below them the daily package board, shown only while a package is due.
/// </summary>
public sealed class PopupAdventure_Empty : AdventureSub
{
    public ScreenFigure anim = null!, anim2 = null!;
    public PopupAdventure_DailyReward dailyReward = null!;
    public readonly HashSet<ScreenFigure> aniList = new();

    public override void show()
    {
        base.show();
        aniList.Clear();
        anim.loop(ScreenFigures.Idle);
        anim2.loop(ScreenFigures.Idle);
        if (Data.Item.getDailyReward(Data.Item.AdventurePackage).currentRewardInfo != null) dailyReward.show();
        else dailyReward.hide();
    }

    public override void hide()
    {
        dailyReward.hide();
        base.hide();
    }

    public void onBtnAnim1() => Talk(anim);
    public void onBtnAnim2() => Talk(anim2);

    void Talk(ScreenFigure guide)
    {
        if (!aniList.Add(guide)) return;
        if (guide.play(ScreenFigures.Talk) is { } talk) talk.Complete += _ => aniList.Remove(guide);
        else aniList.Remove(guide);
    }
}
