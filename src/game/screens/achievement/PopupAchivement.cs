using Tovrin.Game.Screens.Achievement;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// The achievements: daily, levelled and (when switched on) hero rows, one tab at a time. Every opening starts on
/// the daily tab; claims are the cells'. The chronicler beside the rows fidgets when the screen opens and now and
/// then speaks up when the player turns to another tab.
/// </summary>
public sealed partial class PopupAchivement : PopupBase
{
    public PopupAchivementBase subDaily = null!, subEvent = null!, subHero = null!;
    public TabBar tabs = null!;
    public Node selectBtnEffect = null!;
    public readonly Dictionary<AchieveTab, PopupAchivementBase> uiMap = new();
    public AchieveTab currentType = AchieveTab.None;
    public ScreenFigure anim = null!;
    /// <summary>One tab change in this many makes the chronicler talk.</summary>
    const int TalkOdds = 2;

    static bool heroOn => Config.settings?.useAchiveHero == true;

    public override void onOpen()
    {
        if (uiMap.Count == 0)
        {
            uiMap[AchieveTab.Daily] = subDaily;
            uiMap[AchieveTab.Event] = subEvent;
            uiMap[AchieveTab.Hero] = subHero;
            for (int i = 0; i < 3; i++) tabs.Tab(i).Node.Name = "Tab" + ((AchieveTab)(i + 1)).ToString();
        }
        foreach (var tab in uiMap.Values) tab.Node.SetActive(false);
        SelectionPulse.Start(selectBtnEffect);
        anim.play(ScreenFigures.Habit);
        tabs.Tab(2).Node.SetActive(heroOn);
        show(AchieveTab.Daily);
    }

    void onTab(int index) => show((AchieveTab)(index + 1));

    public void onBtnDaily() => show(AchieveTab.Daily);

    public void onBtnEvent() => show(AchieveTab.Event);

    public void onBtnHero() => show(AchieveTab.Hero);

    public void show(AchieveTab type)
    {
        if ((type == AchieveTab.Hero && !heroOn) || type == currentType || !uiMap.TryGetValue(type, out var next)) return;
        if (currentType != AchieveTab.None)
        {
            uiMap[currentType].hide();
            if (Tovrin.Platform.Rand.Range(0, TalkOdds) == 0) anim.play(ScreenFigures.Talk);
        }
        currentType = type;
        tabs.Select((int)type - 1, notify: false);
        next.show();
        SelectionPulse.MoveUnder(selectBtnEffect, tabs.Tab((int)type - 1).Node);
    }

    public override void onClose()
    {
        if (currentType != AchieveTab.None) uiMap[currentType].hide();
        currentType = AchieveTab.None;
        SelectionPulse.Stop(selectBtnEffect);
    }
}
