/*
 * Shows one talent pack and runs its attribute rolls. show is the entry: it binds the pack, its
 * skill groups and its attribute pack, fills the rows and calls the refresh methods; the arrows
 * come back to it through Step. A roll goes through RandAttRoll, which changes the attribute pack
 * in place, and refreshAtt then redraws from it. The item listener follows the current grade's
 * price, so it is moved when the pack or the grade changes.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The detail of one talent pack: its talent skills, learned and raised row by row, and its random attributes,
/// rolled for a price with a held button; the arrows step to the other learned packs. Pooled: rows and figures stay.
/// </summary>
public sealed partial class PopupTalentDetail : PopupBase
{
    const float GlowLow = 0.5f, GlowTime = 1;

    public Hud_UI targetUI = null!;
    public Label lbTitle = null!, lbRandAttTitle = null!, lbAttExplain = null!, lbMessage = null!, lbGrade = null!;
    public Node itemParent = null!, attEffectParent = null!;
    public readonly List<PopupPlayerStatTalentDetailItem> items = new();
    public readonly List<DataTalentPack> dataLst = new();
    public DataTalentPack data = null!;
    public List<DataTalentGroup> groupData = new();
    public DataRandAttPack? attPackData;
    public Image godEffect = null!;
    public readonly List<Label> lbRandAttEffect = new();
    public PopupPlayerStatTalent_ItemChar figure = null!;
    public CostButton rollCost = null!;
    public LongpressButton btnRandAtt = null!;
    public UICurrencyIcon reqIcon = null!;
    public Button btnLeft = null!, btnRight = null!;
    public ScrollView scroll = null!;
    /// <summary>
    /// The item number the listener was added under. After a grade rise the pack already names the
    /// new grade's price, while removal needs the old number.
    /// </summary>
    int listenedCost;

    /// <summary>
    /// Opening by itself fills nothing; the content comes with the call to show.
    /// </summary>
    public override void onOpen() { }

    public void show(DataTalentPack pack)
    {
        // Filled once and kept. The list holds the packs themselves, so one learned later is
        // recognised by its active flag.
        if (dataLst.Count == 0) dataLst.AddRange(Data.Player.tableTalentPack.Values);
        // Must precede Listen, which overwrites listenedCost and with it the number needed for the
        // removal.
        StopListening();
        data = pack;
        groupData = Data.Player.getTalentGroup(pack);
        attPackData = Data.Player.tableRandAttPack.TryGetValue(pack.config.rand_att_pack_no, out var att) ? att : null;
        Listen();
        var ui = Defines.getUITalentInfo(pack.config.char_talent_type);
        string typeName = Strings.get(ui.text_no);
        lbTitle.Text = Strings.Format(GrowthTexts.TalentOf, typeName);
        lbRandAttTitle.Text = Strings.Format(GrowthTexts.RandAttOf, typeName);
        lbMessage.Text = Strings.get(ui.tip_text_no);
        refreshRantAttBtn();
        int used = 0;
        foreach (var group in groupData)
        {
            if (group.config.ui_off) continue;
            PopupPlayerStatTalentDetailItem row;
            if (used < items.Count) row = items[used];
            else
            {
                row = itemParent.AddChild(PopupPlayerStatTalentDetailItem.Template()).Require<PopupPlayerStatTalentDetailItem>();
                items.Add(row);
            }
            row.Node.SetActive(true);
            row.setData(group);
            used++;
        }
        // Going from a pack with six visible groups to one with four closes and hides the rows at
        // index 4 and 5; they stay in items for reuse.
        for (int i = used; i < items.Count; i++)
        {
            items[i].onClose();
            items[i].Node.SetActive(false);
        }
        figure.setType(pack.config.char_talent_type, TalentEmblem(groupData));
        refreshAtt();
        GrowthScroll.ToTop(scroll);
        var hud = Config.settings?.talentHud?.FirstOrDefault(h => h.talent_type == pack.config.char_talent_type);
        if (hud != null) targetUI.setData(hud.shop, hud.getArr());
        // With a single learned pack Step would come back to the same one, so the arrows are
        // disabled.
        bool several = dataLst.Count(p => p.active) > 1;
        btnLeft.Interactable = btnRight.Interactable = several;
    }

    /// <summary>The picture of a pack: its closing talent's emblem (the last of its groups).</summary>
    public static int TalentEmblem(IReadOnlyList<DataTalentGroup> groups) => groups.Count > 0 ? groups[^1].config.no : 0;

    void Listen()
    {
        if (attPackData?.configGrade is not { } grade) return;
        Data.Item.addListner(listenedCost = grade.req_item_no, onChangeItemCount);
    }

    void StopListening()
    {
        if (listenedCost != 0) Data.Item.removeListner(listenedCost, onChangeItemCount);
        listenedCost = 0;
    }

    public void onChangeItemCount(int itemNo) => refreshRantAttBtn();

    public void refreshRantAttBtn()
    {
        // Without a grade row there is no price to show, so the roll button is simply disabled.
        if (attPackData?.configGrade is not { } grade)
        {
            btnRandAtt.interactable = false;
            return;
        }
        reqIcon.setItemNo(grade.req_item_no, false);
        bool free = grade.req_item_no == 0;
        rollCost.SetCost(free ? null : reqIcon.icon.Sprite, grade.req_item_amount.ToString());
        // This check is the guard for the roll: RandAttRoll takes the price without comparing it
        // to the count.
        bool affordable = grade.req_item_amount <= Data.Item.getCount(grade.req_item_no);
        rollCost.SetAffordable(affordable);
        btnRandAtt.interactable = affordable;
    }

    public void refreshAtt()
    {
        var pack = attPackData;
        var glow = godEffect.Node;
        // Before the first roll there are no values, so the explanation takes the place of the
        // lines and any running glow is ended.
        if (pack == null || pack.isFirst())
        {
            lbAttExplain.Node.SetActive(true);
            attEffectParent.SetActive(false);
            Tween.Kill(godEffect);
            glow.SetActive(false);
            lbGrade.Text = Strings.get(GrowthTexts.NotRolled);
            return;
        }
        lbAttExplain.Node.SetActive(false);
        attEffectParent.SetActive(true);
        var grade = pack.configGrade;
        string g = grade != null ? Strings.get(grade.grade_text_no) : "";
        lbGrade.Text = grade != null ? Strings.get(grade.grade_text_no2) : "";
        var slot = pack.currValueLst();
        for (int i = 0; i < lbRandAttEffect.Count; i++)
        {
            var label = lbRandAttEffect[i];
            label.Node.SetActive(i < slot.Count);
            // With two values in the slot the third label is hidden and its old text left alone.
            if (i >= slot.Count) continue;
            var att = slot[i];
            label.Text = $"{g} {Defines.getStatText(att.config.stat_no, att.config.stat_text_type, att.value, att.config.stat_max)}";
            label.Color = GradeColour(grade);
        }
        // The better grades glow, pulsing.
        bool shines = grade != null && grade.random_attribute_grade_type >= Defines.ItemGrade.EPIC;
        // Ends the previous pulse before a new one starts, since this runs after each roll and
        // endless sequences would otherwise pile up on the same image.
        Tween.Kill(godEffect);
        glow.SetActive(shines);
        if (!shines) return;
        godEffect.Color = GradeColour(grade);
        // A killed fade can stop anywhere between 0.5 and 1, so the alpha is reset before the next
        // pulse begins.
        godEffect.Alpha = 1;
        Tween.Sequence(godEffect).Append(godEffect.FadeTo(GlowLow, GlowTime)).Append(godEffect.FadeTo(1, GlowTime)).SetLoops(-1);
    }

    static Color GradeColour(InfoRandAttGrade? grade)
    {
        // A missing grade is coloured as COMMON. The theme's index is one less than the grade's
        // enum value.
        int g = (int)(grade?.random_attribute_grade_type ?? Defines.ItemGrade.COMMON);
        return UiTheme.Grade(g - 1);
    }

    /// <summary>
    /// One roll. A drawn rise ends the hold even if no higher grade row exists; the listener and
    /// price are renewed just when the grade did change.
    /// </summary>
    public void onBtnRandAtt()
    {
        if (attPackData is not { } pack) return;
        var result = RandAttRoll.Roll(pack);
        if (result.riseDrawn)
        {
            // A held button stops at a drawn rise, whether or not the pack could still rise.
            btnRandAtt.onBtnUp();
            if (result.gradeChanged)
            {
                // Roll has already put the new grade in the pack, so the listener moves to that
                // grade's item before the button is redrawn.
                StopListening();
                Listen();
                refreshRantAttBtn();
                PopupManager.show<PopupNoti>()?.play(Strings.get(GrowthTexts.GradeUp), true);
            }
        }
        // Needed after a roll without a rise too, because the slot's values are drawn anew.
        refreshAtt();
    }

    public void onBtnLeft() => Step(-1);
    public void onBtnRight() => Step(1);

    void Step(int direction)
    {
        int at = dataLst.IndexOf(data);
        // Walks at most one full circle and stops at the first learned pack. Adding the count
        // before the second remainder keeps the index positive: from index 0 of 3, a step of -1
        // gives (-1 + 3) % 3 = 2.
        for (int n = 1; n <= dataLst.Count; n++)
        {
            var next = dataLst[((at + direction * n) % dataLst.Count + dataLst.Count) % dataLst.Count];
            if (!next.active) continue;
            show(next);
            return;
        }
    }

    public override void onClose()
    {
        StopListening();
        // Ends a hold still in progress, so it does not go on rolling for a closed popup.
        btnRandAtt.onBtnUp();
        foreach (var row in items) row.onClose();
        Tween.Kill(godEffect);
    }
}
