/*
 * Shows one anthill's attribute pack and works on it directly, keeping the pack and dungeon handed
 * to setData, which has to come before the buttons have an effect. A slot toggle changes the
 * pack's current slot and redraws its lines; the roll button draws through RandAttRoll and then
 * refreshes the lines, the reward and the price. The refresh methods read the pack without
 * changing it, so they can be repeated after any change. Closing drops the item listener, the
 * reward cell and the glow's tween, while the toggles stay for the next opening.
 */
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.Screens.Character;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// An anthill's random attributes: several saved rolls (slots) of stat bonuses with the pack's grade, the roll that
/// rewrites the current slot and may raise the grade, and a one-time reward for every grade reached. Pooled: the slot
/// buttons are made once.
/// </summary>
public sealed partial class PopupRandAttAnt : PopupBase
{
    const float GlowLow = 0.5f, GlowTime = 1;
    /// <summary>The reward label of grade g is this text plus g − 1.</summary>
    const int GradeRewardText = 7408, GradeUpText = 15511;

    public Label lbRandAttTitle = null!, lbAttExplain = null!, lbGrade = null!, lbRewardName = null!;
    public LongpressButton btnRandAtt = null!;
    public CostButton rollCost = null!;
    public Node attArea = null!, rewardArea = null!, rewardParent = null!, tgParent = null!;
    public readonly List<Label> lbRandAttEffect = new();
    public UICurrencyIcon reqIcon = null!;
    public Image godEffect = null!;
    public ToggleGroup tgGroup = null!;
    public List<Toggle>? btns;
    public DataRandAttPack? attPackData;
    public DataDungeon? data;
    public UIRewardItem? uiReward;
    /// <summary>
    /// The item whose count is being watched, which is the price of the pack's grade; 0 means no
    /// listener is registered.
    /// </summary>
    int listened;
    /// <summary>
    /// Kept as one delegate, so that the listener removed is the very one that was added.
    /// </summary>
    readonly Action<int> countListener;

    public PopupRandAttAnt() => countListener = onChangeItemCount;

    public PopupRandAttAnt setData(DataRandAttPack pack, DataDungeon dungeon)
    {
        attPackData = pack;
        data = dungeon;
        lbRandAttTitle.Text = Strings.get(dungeon.config.dungeon_name_text_no);
        listen();
        if (btns == null)
        {
            btns = new List<Toggle>();
            int n = Config.settings?.SlotSetCountPerGroup ?? new GlobalSettingData().SlotSetCountPerGroup;
            for (int i = 1; i <= n; i++)
            {
                string label = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                tgParent.AddChild(Kit.Switch(out var t, label, onBtnSet, "Slot" + label).Size(SlotToggle, SlotToggle));
                t.Group = tgGroup;
                btns.Add(t);
            }
        }
        // The toggles are set without notifying, or onBtnSet would run and select a slot while the
        // popup is still being filled. A current slot beyond the last toggle leaves them all off.
        foreach (var t in btns) t.SetIsOnWithoutNotify(false);
        if (pack.currSlot < btns.Count) btns[pack.currSlot].SetIsOnWithoutNotify(true);
        refreshAtt();
        refreshRantAttBtn();
        refreshLeftArea();
        return this;
    }

    void listen()
    {
        // The old listener goes first, so at most one item is watched even when setData runs again
        // or a new grade is priced in another item.
        stopListening();
        if (attPackData?.configGrade is { } g) Data.Item.addListner(listened = g.req_item_no, countListener);
    }

    void stopListening()
    {
        if (listened != 0) Data.Item.removeListner(listened, countListener);
        listened = 0;
    }

    public void onBtnSet(bool isOn)
    {
        // A call for a toggle going off is passed over, so a switch from the toggle marked 1 to
        // the one marked 2 redraws once, with index 1.
        if (!isOn || btns == null || tgGroup.GetFirstActiveToggle() is not { } on) return;
        selectSlot(btns.IndexOf(on));
    }

    public void selectSlot(int index)
    {
        attPackData?.setCurrSlot(index);
        refreshAtt();
    }

    public void onChangeItemCount(int itemNo) => refreshRantAttBtn();

    public void refreshAtt()
    {
        if (attPackData is not { } pack) return;
        // While isFirst holds, no slot is read: the explanation stands alone, and the glow's
        // endless tween is killed as its node is hidden.
        if (pack.isFirst())
        {
            lbAttExplain.Node.SetActive(true);
            attArea.SetActive(false);
            lbGrade.Node.SetActive(false);
            Tween.Kill(godEffect);
            godEffect.Node.SetActive(false);
            return;
        }
        var slot = pack.currValueLst();
        lbAttExplain.Node.SetActive(slot.Count == 0);
        attArea.SetActive(slot.Count > 0);
        if (slot.Count > 0)
        {
            // The first value's grade names and colours all the lines. Labels past the slot's
            // count are hidden, so a slot of two values shows two of the three.
            var g = slot[0].config.random_attribute_grade_type;
            var row = Config.getInfoRandAttGradeFromPack(pack.config.no).FirstOrDefault(r => r.random_attribute_grade_type == g);
            string t = row == null ? "" : Strings.get(row.grade_text_no);
            for (int i = 0; i < lbRandAttEffect.Count; i++)
            {
                lbRandAttEffect[i].Node.SetActive(i < slot.Count);
                if (i >= slot.Count) continue;
                var a = slot[i];
                lbRandAttEffect[i].Text = t + " " + Defines.getStatText(a.config.stat_no, a.config.stat_text_type, a.value, a.config.stat_max);
                lbRandAttEffect[i].Color = GradeColour(g);
            }
        }
        // The effect and the grade label follow the pack's grade; the lines keep the grade their slot was rolled at.
        var grade = pack.configGrade;
        // The running loop is killed before another starts, since this method runs after each roll
        // and slot change and would otherwise stack tweens on the same glow.
        Tween.Kill(godEffect);
        godEffect.Node.SetActive(grade != null);
        if (grade != null)
        {
            godEffect.Color = GradeColour(grade.random_attribute_grade_type);
            godEffect.Alpha = 1;
            Tween.Sequence(godEffect).Append(godEffect.FadeTo(GlowLow, GlowTime)).Append(godEffect.FadeTo(1, GlowTime)).SetLoops(-1);
        }
        lbGrade.Node.SetActive(true);
        lbGrade.Text = grade == null ? "" : Strings.get(grade.grade_text_no2);
    }

    /// <summary>
    /// The palette counts from 0 and the grades from 1, so grade 3 takes entry 2.
    /// </summary>
    static Color GradeColour(Defines.ItemGrade g) => UiTheme.Grade((int)g - 1);

    public void refreshRantAttBtn()
    {
        if (attPackData?.configGrade is not { } grade)
        {
            btnRandAtt.interactable = false;
            return;
        }
        // The icon is set first because SetCost takes its sprite.
        reqIcon.setItemNo(grade.req_item_no, false);
        rollCost.SetCost(reqIcon.icon.Sprite, grade.req_item_amount.ToString());
        bool affordable = grade.req_item_amount <= Data.Item.getCount(grade.req_item_no);
        rollCost.SetAffordable(affordable);
        btnRandAtt.interactable = affordable;
    }

    public void refreshLeftArea()
    {
        if (attPackData is not { } pack) return;
        int current = (int)(pack.configGrade?.random_attribute_grade_type ?? 0);
        bool claimable = !pack.isFirst() && pack.receiveRewardCnt < current;
        // With grade 3 reached and rewards received up to 1, the target is 3 and the cell can be
        // tapped; once 3 is received, the target is 4, shown dimmed as the next goal. At MYTHIC
        // with everything received, or while isFirst holds, the target is 0 and the area is
        // hidden.
        int target = claimable ? current : !pack.isFirst() && current != (int)Defines.ItemGrade.MYTHIC ? current + 1 : 0;
        rewardArea.SetActive(target != 0);
        if (target is >= 1 and <= 6) lbRewardName.Text = Strings.get(GradeRewardText + target - 1);
        var row = Config.getInfoRandAttGradeFromPack(pack.config.no).FirstOrDefault(r => (int)r.random_attribute_grade_type == target);
        if (row == null) return;
        uiReward ??= UIEffects.getObj<UIRewardItem>(RewardTemplate, rewardParent);
        if (uiReward == null) return;
        uiReward.setCountAlign(HAlign.Right);
        uiReward.setItemNo(row.reward_item_no, row.reward_item_amount);
        uiReward.Node.Name = "GradeReward";
        uiReward.setClick(claimable ? onBtnReward : null);
        uiReward.showDim(!claimable);
        uiReward.showEffect(claimable);
    }

    public void onBtnReward(UIRewardItem cell)
    {
        if (attPackData is not { } pack) return;
        int top = (int)(pack.configGrade?.random_attribute_grade_type ?? 0);
        clearRewardUI();
        var list = new List<PopupReward.EffectInfo>();
        var rows = Config.getInfoRandAttGradeFromPack(pack.config.no);
        // Pays each grade passed since the last claim: received 1 and top 3 gives the rows of 2
        // and 3. Grades without a row or an item are skipped, yet count as received once
        // receiveRewardCnt is set to top, which also ends the claim.
        for (int k = pack.receiveRewardCnt + 1; k <= top; k++)
        {
            var row = rows.FirstOrDefault(r => (int)r.random_attribute_grade_type == k);
            if (row == null || row.reward_item_no <= 0) continue;
            Data.Item.addCount(row.reward_item_no, row.reward_item_amount, true, false);
            list.Add(PopupReward.getInfo(row.reward_item_no, row.reward_item_amount));
        }
        PopupManager.show<PopupReward>()?.play(list.ToArray());
        pack.receiveRewardCnt = top;
        refreshLeftArea();
    }

    public void onBtnRandAtt()
    {
        if (attPackData is not { } pack || data == null) return;
        // The hero's stats are left alone: an anthill's attributes apply only inside its own dungeon, and the player
        // state puts them on when the hero enters it.
        var result = RandAttRoll.Draw(pack);
        if (result.gradeChanged)
        {
            // The new grade's row may ask for another item, so the listener is moved to it.
            listen();
            PopupManager.show<PopupNoti>()?.play(Strings.get(GradeUpText), true);
            btnRandAtt.onBtnUp();
        }
        refreshAtt();
        clearRewardUI();
        refreshLeftArea();
        refreshRantAttBtn();
        Data.Quest.addCount(Config.QuestType.random_attribute_goddess, 0, 0);
        ContentNoti.check_ant_random_att(data);
    }

    public void clearRewardUI()
    {
        uiReward?.release();
        uiReward = null;
    }

    public override void onOpen() { }

    public override void onClose()
    {
        stopListening();
        clearRewardUI();
        Tween.Kill(godEffect);
    }
}
