/*
 * Drives a skill's row through three states: not learned, learned with a next level, and finished.
 * setData binds the row, refresh draws the state, and Listen follows the items whose counts decide
 * what is affordable. Learning or levelling changes which item matters, so both stop listening,
 * change the skill, refresh and listen again. onClose ends the listening and any hold, and setData
 * calls it first so that a row can be bound again.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// One talent skill in the talent detail: learned once for its price, then raised level by level with a held button;
/// a level that asks for confirmation lets go of the hold and asks first.
/// </summary>
public sealed partial class PopupPlayerStatTalentDetailItem : Component
{
    static readonly Color ClosingName = UiTheme.Hex("#ffae00"), PlainName = UiTheme.Hex("#ddd1b6");
    // The talents that close their packs are named in gold.
    static readonly HashSet<int> Closing = [4, 8, 12];

    public PopupPlayerStatTalent_SkillIcon icon = null!;
    public Label lbName = null!, lbEffect = null!;
    public Node objLevelup = null!, objGet = null!, max = null!;
    public UICurrencyIcon iconLevelup = null!, iconGet = null!;
    public CostButton levelupCost = null!, getCost = null!;
    public LongpressButton btnLevelup = null!;
    public UIContentNoti contentNoti = null!;
    public DataTalentGroup data = null!;
    /// <summary>
    /// Item numbers now listened to, 0 for none. They are stored because the skill's own prices may
    /// have moved on by the time the listeners are removed.
    /// </summary>
    int listenLearn, listenLevel;

    public void setData(DataTalentGroup group)
    {
        onClose();
        data = group;
        string no = group.config.no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Node.Name = "Talent" + no;
        levelupCost.Node.Name = "BtnTalentLevelup" + no;
        getCost.Node.Name = "BtnTalentGet" + no;
        icon.setData(group);
        lbName.Text = Strings.get(group.config.name_text_no);
        lbName.Color = Closing.Contains(group.config.no) ? ClosingName : PlainName;
        setEffectStr();
        // Must come before refresh, which reads this icon's sprite for the learn button.
        iconGet.setItemNo(group.config.req_learn_item_no, false);
        refresh();
        Listen();
        contentNoti.setData(ContentNotiType.talent_skill_learn, group.config.talent_pack_no, group.config.no);
    }

    // The row follows the learning price while not learned and the next level's price while it has one.
    void Listen()
    {
        StopListening();
        if (!data.active) Data.Item.addListner(listenLearn = data.config.req_learn_item_no, onChange);
        if (data.currLevelInfo is { } next) Data.Item.addListner(listenLevel = next.enchant_item_no, onChange);
    }

    void StopListening()
    {
        if (listenLearn != 0) Data.Item.removeListner(listenLearn, onChange);
        if (listenLevel != 0) Data.Item.removeListner(listenLevel, onChange);
        listenLearn = listenLevel = 0;
    }

    public void onChange(int itemNo) => refresh();

    /// <summary>
    /// A skill without an effect text shows a blank line.
    /// </summary>
    void setEffectStr() => lbEffect.Text = data.strObj?.uiString ?? "";

    public void refresh()
    {
        if (data.active)
        {
            objGet.SetActive(false);
            // No next level info means the skill is finished: the mark replaces the button and the
            // hold is switched off.
            if (data.currLevelInfo is { } next)
            {
                objLevelup.SetActive(true);
                max.SetActive(false);
                // A price of 0 shows neither picture nor number, and it still passes the test
                // below when none of the item is owned, as 0 <= 0.
                bool free = next.enchant_material_amount == 0;
                iconLevelup.setItemNo(next.enchant_item_no, false);
                levelupCost.SetCost(free ? null : iconLevelup.icon.Sprite, free ? "" : UtilString.toUnitStr(next.enchant_material_amount));
                bool affordable = next.enchant_material_amount <= Data.Item.getCount(next.enchant_item_no);
                levelupCost.SetAffordable(affordable);
                btnLevelup.interactable = affordable;
            }
            else
            {
                objLevelup.SetActive(false);
                max.SetActive(true);
                btnLevelup.interactable = false;
            }
            icon.refresh();
            setEffectStr();
            return;
        }
        icon.refresh();
        objGet.SetActive(true);
        objLevelup.SetActive(false);
        max.SetActive(false);
        btnLevelup.interactable = false;
        getCost.SetCost(iconGet.icon.Sprite, UtilString.toUnitStr(data.config.req_learn_item_amount));
        bool canLearn = data.config.req_learn_item_amount <= Data.Item.getCount(data.config.req_learn_item_no);
        getCost.SetAffordable(canLearn);
        getCost.Button.Interactable = canLearn;
    }

    public void onBtnLevelup()
    {
        // A finished skill has nothing to buy, so a call that still arrives from the hold ends
        // here.
        if (data.currLevelInfo is not { } next) return;
        if (next.popup_ui_text_no <= 0)
        {
            processLevelup();
            return;
        }
        // Lets go before asking; otherwise the hold could go on calling this method behind the
        // question.
        btnLevelup.onBtnUp();
        var ask = PopupManager.show<PopupNoti_OKCancelItem>();
        if (ask == null) return;
        ask.play(Strings.get(next.popup_ui_text_no), false);
        ask.setItem(next.enchant_item_no, next.enchant_material_amount);
        // The row may be bound to another skill or hidden while the question is open, so the
        // answer counts only if this same skill is still shown.
        var group = data;
        ask.setCloseOK(() => { if (data == group && IsActiveAndEnabled) processLevelup(); });
    }

    /// <summary>
    /// Reached directly or after the confirmation, so it reads the next level afresh. The price is
    /// taken from next before setLevel, because the new level brings its own price.
    /// </summary>
    public void processLevelup()
    {
        if (data.currLevelInfo is not { } next) return;
        Data.Item.addCount(next.enchant_item_no, -next.enchant_material_amount);
        StopListening();
        data.setLevel(data.level + 1);
        refresh();
        Listen();
        Data.Quest.addCount(Config.QuestType.enchant_char_talent_all, 0, 0);
        ContentNoti.check_talent_skill_levelup(data);
    }

    /// <summary>
    /// Learning makes the skill active at level 0, from which the first level-up leads to 1. The
    /// price is taken after Listen, so if the first level-up costs the same item, its listener is
    /// already in place when that count drops.
    /// </summary>
    public void onBtnGet()
    {
        Data.Quest.addCount(Config.QuestType.learn_char_talent, data.config.tagNo, 0);
        StopListening();
        data.setActive(true);
        data.setLevel(0);
        refresh();
        Listen();
        Data.Item.addCount(data.config.req_learn_item_no, -data.config.req_learn_item_amount);
        ContentNoti.check_talent_skill_learn(data);
        ContentNoti.check_talent_skill_levelup(data);
    }

    /// <summary>
    /// Also runs at the start of the first setData, when data is still unset, so it must not read
    /// data.
    /// </summary>
    public void onClose()
    {
        StopListening();
        btnLevelup.onBtnUp();
    }
}
