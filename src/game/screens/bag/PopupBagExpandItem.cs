/*
 * Shows and raises one expansion group. setData binds a DataBagExpand, builds the material views
 * and pips, and ends in refresh, which redraws everything that depends on level or owned counts.
 * While bound, the row listens for count changes of its materials, and each change leads back to
 * refresh. onBtnLevelup pays, raises the level and rebinds the materials of the next step.
 * Listeners must be dropped before the materials change and when the row closes, which
 * StopListening does.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Bag;

/// <summary>
/// One expansion group: its grade, capacity (the base and the bonus the steps added), level pips, the materials of
/// the next step and the level-up that pays them. At the top level only the top mark stays.
/// </summary>
public sealed partial class PopupBagExpandItem : Component
{
    const string Bonus = "#4eff00";

    public Node itemParent = null!, lvParent = null!, max = null!, levelupDim = null!, requireArea = null!;
    public readonly List<PopupBagExpandItemRequire> itemLst = new();
    public readonly List<PopupBagExpandItemRequire> useItemLst = new();
    public DataBagExpand? data;
    public int maxLevel, baseCapacity;
    public Image grade = null!;
    public Label lbCount = null!, lbTitle = null!;
    /// <summary>
    /// Holds the finished names with one {0} left open, which refresh fills with the capacity part.
    /// </summary>
    public string titleFormatStr = "{0}";
    public readonly List<Image> lvLst = new();
    public Button btnLevelup = null!;
    public UIContentNoti contentNoti = null!;
    /// <summary>
    /// The item numbers actually registered, kept apart from data so that they can be removed after
    /// the row's materials have changed.
    /// </summary>
    readonly List<int> listened = new();

    public void setData(DataBagExpand state, int bType)
    {
        StopListening();
        data = state;
        Node.Name = "Group" + state.config.no.ToString(CultureInfo.InvariantCulture);
        refreshReqItemLst();
        grade.Sprite = ResManager.BagImage(state.config.ui_item_grade_image);
        grade.Enabled = grade.Sprite != null;
        string gradeName = Config.tableItemGrade.TryGetValue(state.config.item_grade_type, out var g) ? Strings.get(g.item_grade_text_no) : "";
        // The last argument is the text {0} itself, so the result is again a format string. The
        // names are escaped because the title label parses rich text.
        titleFormatStr = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", RichText.Escape(gradeName + " "), RichText.Escape(BagLabels.BagName(bType)), "{0}");
        var steps = Config.getBagExpands(state.config.no);
        // The highest step number is the top level, so the group must have at least one step: Max
        // throws on an empty list.
        maxLevel = steps.Max(s => s.step);
        // Step 0 is the capacity before any expansion. If there is no such step the base counts as
        // 0, and the whole capacity shows as bonus.
        baseCapacity = steps.FirstOrDefault(s => s.step == 0)?.max_capacity ?? 0;
        for (int j = 0; j < maxLevel; j++) Rows.Take(lvLst, j, makePip);
        Rows.HideFrom(lvLst, maxLevel);
        max.SetAsLastSibling();
        max.SetActive(false);
        refresh();
        contentNoti.setData(ContentNotiType.inven_extand, bType, state.config.no);
    }

    Image makePip()
    {
        lvParent.AddChild(Kit.Picture(out var img, BagArt.PipOff, "Pip").Size(BagArt.PipSide, BagArt.PipSide));
        return img;
    }

    public void refreshReqItemLst()
    {
        useItemLst.Clear();
        // Registrations are dropped before new ones are made, so calling this twice does not leave
        // a material listened to twice.
        StopListening();
        Rows.Show(itemLst, data?.reqLst ?? [], Rows.Under<PopupBagExpandItemRequire>(itemParent, PopupBagExpandItemRequire.Template), (view, row) =>
        {
            view.setData(row);
            useItemLst.Add(view);
            Data.Item.addListner(row.material_item_no, onChangeCount);
            listened.Add(row.material_item_no);
        });
    }

    void StopListening()
    {
        foreach (int no in listened) Data.Item.removeListner(no, onChangeCount);
        listened.Clear();
    }

    public void refresh()
    {
        if (data == null) return;
        int capacity = data.configStep?.max_capacity ?? 0;
        lbCount.Text = capacity.ToString(CultureInfo.InvariantCulture);
        int bonus = capacity - baseCapacity;
        string plus = bonus >= 1 ? "+" : "", amount = bonus >= 1 ? bonus.ToString(CultureInfo.InvariantCulture) : "";
        // With a base of 20 and a capacity of 30 this part reads " (20+10)", with +10 in the bonus
        // colour. Without a bonus the coloured part is empty and it reads " (20)".
        lbTitle.Text = string.Format(CultureInfo.InvariantCulture, titleFormatStr,
            string.Format(CultureInfo.InvariantCulture, " ({0}<color={3}>{1}{2}</color>)", baseCapacity, plus, amount, Bonus));
        for (int j = 0; j < maxLevel && j < lvLst.Count; j++) Kit.SetSprite(lvLst[j], j < data.level ? BagArt.PipOn : BagArt.PipOff);
        if (data.level >= maxLevel)
        {
            max.SetActive(true);
            requireArea.SetActive(false);
            btnLevelup.Interactable = false;
            levelupDim.SetActive(true);
            // The top mark takes the button's place.
            btnLevelup.Node.Parent!.SetActive(false);
            return;
        }
        btnLevelup.Node.Parent!.SetActive(true);
        max.SetActive(false);
        requireArea.SetActive(true);
        // canLevelup stops at the first short material, so every view is refreshed here first.
        foreach (var view in useItemLst) view.refresh();
        // The button stays live even when materials are short; only the dim shows that.
        btnLevelup.Interactable = true;
        levelupDim.SetActive(!canLevelup());
    }

    public void onChangeCount(int itemNo) => refresh();

    /// <summary>
    /// True when no material is short, and so also for a step without materials. The level is not
    /// checked here, so onBtnLevelup tests it first.
    /// </summary>
    public bool canLevelup()
    {
        foreach (var view in useItemLst)
        {
            view.refresh();
            if (!view.isEnough()) return false;
        }
        return true;
    }

    public void onBtnLevelup()
    {
        if (data == null || data.level >= maxLevel) return;
        if (canLevelup())
        {
            // Paying changes the very counts this row listens to. Listening stops first, so the
            // row is not redrawn between payments, and refreshReqItemLst starts it again for the
            // next step.
            StopListening();
            // Payment comes before setLevel, while reqLst still belongs to the step being bought.
            foreach (var row in data.reqLst) Data.Item.addCount(row.material_item_no, -row.material_item_amount);
            data.setLevel(data.level + 1);
            Data.Quest.addCount(Config.QuestType.bag_expand_all, 0, 0);
            refreshReqItemLst();
            GlobalEvent.onChangeBagSize?.Invoke();
            ContentNoti.check_inven_extand(data);
            UiHooks.savePlayerDataLocal?.Invoke();
            UiNotice.Show(BagTexts.Expanded);
        }
        else UiNotice.Show(BagTexts.NotEnough);
        // Runs after success and failure alike, so pips, capacity and dim match the current state.
        refresh();
    }

    public void onClose() => StopListening();

    protected override void OnDestroy() => StopListening();
}
