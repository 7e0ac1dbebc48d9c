/*
 * Fills a tab with a card for each class stat the player has data for, and keeps the class level,
 * gauge and cards in step while the tab is open. The first onOpen builds the cards; later ones
 * reuse them. A press on a card runs its onBtn, which calls onChangeValue here to recompute the
 * stat and class experience and to reveal the line's next step. onClose detaches what onOpen
 * attached.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>The class tab: the class level with its experience gauge over one card per class stat.</summary>
public sealed class PopupPlayerStatClass : PlayerStateSub
{
    public Node itemParent = null!;
    public ScrollView scroll = null!;
    public readonly Dictionary<int, PopupPlayerStat_ItemClass> items = new();
    public Label lbLevel = null!, lbExplain = null!;
    public Gauge gauge = null!;
    public Node imgMax = null!;
    /// <summary>
    /// True while the two GlobalEvent handlers are attached, so a repeated onOpen doesn't attach
    /// them twice.
    /// </summary>
    bool listening;

    public override void onOpen()
    {
        if (items.Count == 0) Build();
        foreach (var card in items.Values) card.open();
        lbExplain.Text = Strings.get(GrowthTexts.ClassExplain);
        refreshClassLevel();
        refreshClassExp();
        if (!listening)
        {
            listening = true;
            GlobalEvent.onChangeClassLevel += refreshClassLevel;
            GlobalEvent.onChangeClassExp += refreshClassExp;
        }
        GrowthScroll.ToTop(scroll);
    }

    // Also runs for a tab never opened: the screen closes all four at each opening.
    public override void onClose()
    {
        foreach (var card in items.Values) card.close();
        if (!listening) return;
        listening = false;
        GlobalEvent.onChangeClassLevel -= refreshClassLevel;
        GlobalEvent.onChangeClassExp -= refreshClassExp;
    }

    void Build()
    {
        foreach (var row in Config.classInfo.Values)
        {
            if (Data.Player.getClass(row.no) is not { } data) continue;
            var card = itemParent.AddChild(PopupPlayerStat_ItemClass.Template()).Require<PopupPlayerStat_ItemClass>();
            card.set(row, data, onChangeValue);
            items[row.no] = card;
        }
        // Runs after the loop above because NextOf finds cards through items, which must be full.
        // In a line A, B, C with A finished and B not, B shows and C stays hidden.
        foreach (var card in items.Values)
            if (NextOf(card) is { } next) next.Node.SetActive(card.isComplete);
    }

    /// <summary>
    /// Null when the line ends (0), when the next step has no card, or when a row names itself,
    /// which would otherwise let a card hide itself.
    /// </summary>
    PopupPlayerStat_ItemClass? NextOf(PopupPlayerStat_ItemClass card) =>
        card.info.next_step_no != 0 && items.TryGetValue(card.info.next_step_no, out var next) && next != card ? next : null;

    public void refreshClassLevel() => lbLevel.Text = Strings.Format(GrowthTexts.ClassLevel, Data.Player.classLevel);

    public void refreshClassExp()
    {
        bool max = Data.Player.classLevel >= Config.MaxClassLevel;
        imgMax.SetActive(max);
        var (fill, caption) = ClassExperience.Gauge();
        gauge.Set(fill, caption);
        gauge.Text.Node.SetActive(!max);
    }

    public void onChangeValue(PopupPlayerStat_ItemClass card)
    {
        Data.Player.refreshClass(card.data);
        if (ClassExperience.Refresh()) UiNotice.Show(GrowthTexts.ClassLevelUp);
        // The ActiveSelf test keeps a next step already on show from sliding in again.
        if (!card.isComplete || NextOf(card) is not { } next || next.Node.ActiveSelf) return;
        next.Node.SetActive(true);
        next.playShowAni();
    }
}
