/*
 * Drives one talent card. setData binds a pack and picks one of two faces: a learned pack shows
 * its skill icons and attribute grade, an unlearned one its price. The price face follows the item
 * count and the class level until the pack is learned or onClose runs. onBtnGet turns the second
 * face into the first without another setData. Whether a pack is learned lives in the pack, so the
 * refresh methods read data.active and need setData to have run.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// A talent pack's card: the hero of its type, its stances, its random attribute grade and its talent skills; learned
/// once for its price, which turns on its free skills and dresses the hero in the talent's costume.
/// </summary>
public sealed partial class PopupPlayerStatTalent_Item : Component
{
    public Action<PopupPlayerStatTalent_Item>? onShowDetail;
    public PopupPlayerStatTalent_ItemChar figure = null!;
    public Node iconMagic = null!, iconMelee = null!;
    public Label lbAtt = null!, lbName = null!;
    public Node skillArea = null!, skillParent = null!, getArea = null!;
    public readonly List<PopupPlayerStatTalent_SkillIcon> skills = new();
    public UICurrencyIcon reqItemIcon = null!;
    public CostButton getCost = null!;
    public Button btnGet = null!, btnDetail = null!;
    public SkinToggle tgCostume = null!;
    public OpenConditionComponent openConditionComp = null!;
    public UIContentNoti contentNoti = null!;
    public DataTalentPack data = null!;
    readonly ItemCountWatch costWatch;

    /// <summary>
    /// Built in the constructor because a field initialiser cannot refer to the instance method
    /// onChangeItemCount.
    /// </summary>
    public PopupPlayerStatTalent_Item() => costWatch = new ItemCountWatch(onChangeItemCount);
    /// <summary>
    /// True while onChangeClassLevel is subscribed. It lets StopListening run again, as when a card
    /// is learned and later closed, without removing the handler twice.
    /// </summary>
    bool listeningLevel;

    public void setData(DataTalentPack pack, Action<PopupPlayerStatTalent_Item> onShowDetail)
    {
        // A card can be given another pack, so the listeners of the previous one go first;
        // otherwise the class level handler would be added a second time.
        onClose();
        data = pack;
        this.onShowDetail = onShowDetail;
        var type = pack.config.char_talent_type;
        // The pack number makes the node names distinct per card: pack 3 gives TalentPack3 and
        // BtnTalentLearn3.
        string no = pack.config.no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Node.Name = "TalentPack" + no;
        btnGet.Node.Name = "BtnTalentLearn" + no;
        btnDetail.Node.Name = "BtnTalentDetail" + no;
        tgCostume.Node.Name = "TgCostume" + no;
        lbName.Text = Strings.get(Defines.getUITalentInfo(type).text_no);
        figure.setType(type, PopupTalentDetail.TalentEmblem(Data.Player.getTalentGroup(pack)));
        switch (type)
        {
            case Defines.TalentType.Abyss:
                openConditionComp.setType(Defines.ContentOpenCondType.char_grow_talent_01_btn);
                iconMagic.SetActive(true);
                iconMelee.SetActive(false);
                break;
            case Defines.TalentType.Destruction:
                openConditionComp.setType(Defines.ContentOpenCondType.char_grow_talent_02_btn);
                iconMagic.SetActive(false);
                iconMelee.SetActive(true);
                break;
            case Defines.TalentType.Life:
                openConditionComp.setType(Defines.ContentOpenCondType.char_grow_talent_03_btn);
                iconMagic.SetActive(true);
                iconMelee.SetActive(true);
                break;
        }
        // Only a learned pack has a detail to open.
        btnDetail.Node.SetActive(pack.active);
        if (pack.active)
        {
            createSkillLst();
            tgCostume.interactable = true;
        }
        else
        {
            skillArea.SetActive(false);
            getArea.SetActive(true);
            tgCostume.interactable = false;
            reqItemIcon.setItemNo(pack.config.req_learn_item_no, false);
            getCost.SetCost(reqItemIcon.icon.Sprite, UtilString.toUnitStr(pack.config.req_learn_item_amount));
            costWatch.Watch(pack.config.req_learn_item_no);
            // GlobalEvent is static and holds the card through this handler, so each subscription
            // needs the matching removal in StopListening.
            GlobalEvent.onChangeClassLevel += onChangeClassLevel;
            listeningLevel = true;
        }
        refreshSkills();
        refreshRequire();
        refreshRandAtt();
        contentNoti.setData([
            new ContentNotiTypeData { cType = ContentNotiType.talent_learn, secondKey = pack.config.no },
            new ContentNotiTypeData { cType = ContentNotiType.talent_skill_levelup, secondKey = pack.config.no }]);
        // Abyss and Destruction each have a stored costume flag to show; for another type, such as
        // Life, the toggle is hidden.
        bool hasSkin = type is Defines.TalentType.Abyss or Defines.TalentType.Destruction;
        tgCostume.Node.SetActive(hasSkin);
        // Set without notifying, so that showing the stored choice does not count as a press of
        // the toggle.
        if (hasSkin) tgCostume.SetIsOnWithoutNotify(type == Defines.TalentType.Destruction ? Data.Player.useSkinDest : Data.Player.useSkinAbyss);
    }

    /// <summary>
    /// Fills the skill area from the pack's groups, reusing icons made earlier. If a pack has five
    /// groups and one is ui_off, four icons are used; binding a pack with three next hides the
    /// fourth and keeps it in skills for later.
    /// </summary>
    public void createSkillLst()
    {
        skillArea.SetActive(true);
        int used = 0;
        foreach (var group in Data.Player.getTalentGroup(data))
        {
            if (group.config.ui_off) continue;
            PopupPlayerStatTalent_SkillIcon icon;
            if (used < skills.Count) icon = skills[used];
            else
            {
                icon = skillParent.AddChild(PopupPlayerStatTalent_SkillIcon.Template(SkillSide, withDot: true)).Require<PopupPlayerStatTalent_SkillIcon>();
                skills.Add(icon);
            }
            icon.Node.SetActive(true);
            icon.setData(group);
            used++;
        }
        for (int i = used; i < skills.Count; i++) skills[i].Node.SetActive(false);
        getArea.SetActive(false);
    }

    public void refreshSkills()
    {
        // Icons left over from a longer pack are inactive and still hold that pack's group, so
        // they are skipped.
        foreach (var icon in skills)
            if (icon.Node.ActiveSelf) icon.refresh();
    }

    public void refreshRequire()
    {
        // A learned pack has no price left to check, so late signals end here.
        if (data.active) return;
        // Owning exactly the price is enough: with a price of 100, a count of 100 enables the
        // button and 99 does not.
        bool affordable = data.config.req_learn_item_amount <= Data.Item.getCount(data.config.req_learn_item_no);
        getCost.SetAffordable(affordable);
        btnGet.Interactable = affordable;
    }

    public void refreshRandAtt()
    {
        lbAtt.Node.SetActive(data.active);
        if (!data.active) return;
        var att = Data.Player.tableRandAttPack.TryGetValue(data.config.rand_att_pack_no, out var p) ? p : null;
        // Three cases share the "not rolled" text: no attribute pack in the table, a pack before
        // its first roll, and a pack without a grade row.
        lbAtt.Text = att == null || att.isFirst() || att.configGrade == null ? Strings.get(GrowthTexts.NotRolled) : Strings.get(att.configGrade.grade_text_no);
    }

    /// <summary>
    /// The item number is ignored because refreshRequire reads the count of the pack's own price
    /// item again.
    /// </summary>
    public void onChangeItemCount(int itemNo) => refreshRequire();
    public void onChangeClassLevel() => refreshRequire();

    public void onBtn() => onShowDetail?.Invoke(this);

    /// <summary>
    /// Learns the pack: checks and takes the price, marks the pack learned, opens its free skills,
    /// then switches the card over. The order matters, since the icons and the grade label are
    /// drawn from the states set before them.
    /// </summary>
    public void onBtnGet()
    {
        var cfg = data.config;
        // Counted again at the press, before anything changes: with 60 owned and a price of 100
        // the notice appears and both count and pack stay as they were.
        if (Data.Item.getCount(cfg.req_learn_item_no) < cfg.req_learn_item_amount)
        {
            UiNotice.Show(GrowthTexts.NotEnough);
            return;
        }
        Data.Item.addCount(cfg.req_learn_item_no, -cfg.req_learn_item_amount);
        data.active = true;
        StopListening();
        foreach (var group in Data.Player.getTalentGroup(data))
        {
            // Skills with a price of zero come with the pack and start at level 0. The others stay
            // dark, and those already active keep their level.
            if (group.active || group.config.req_learn_item_amount != 0) continue;
            group.setActive(true);
            group.setLevel(0);
            Data.Quest.addCount(Config.QuestType.learn_char_talent, group.config.tagNo, 0);
        }
        ContentNoti.check_talent_learn(data);
        // Comes after the free skills are activated, because each icon reads its group's state
        // when it is set.
        createSkillLst();
        refreshRandAtt();
        btnDetail.Node.SetActive(true);
        tgCostume.interactable = true;
        Data.Player.setTalentSkin(cfg.char_talent_type, true);
        tgCostume.SetIsOnWithoutNotify(true);
        PopupManager.show<PopupNoti_OK>()?.play(Strings.get(GrowthTexts.TalentLearned), "");
    }

    /// <summary>
    /// Stores the choice under the talent type, not the pack, so packs of one type share it.
    /// </summary>
    public void onBtnEquipShape(bool on)
    {
        Data.Player.setTalentSkin(data.config.char_talent_type, on);
        UiNotice.Show(on ? GrowthTexts.SkinOn : GrowthTexts.SkinOff);
    }

    void StopListening()
    {
        costWatch.Stop();
        if (!listeningLevel) return;
        listeningLevel = false;
        GlobalEvent.onChangeClassLevel -= onChangeClassLevel;
    }

    public void onClose() => StopListening();
}
