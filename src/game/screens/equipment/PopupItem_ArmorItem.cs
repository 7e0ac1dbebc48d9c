/*
 * Shows one armour and carries out its wear, combine and first-reward actions. The armour tab
 * calls setData whenever it takes a row, refresh when the item's count changes, equip when the
 * worn armour changes, and close before the row goes back to the queue. Since rows are reused,
 * setData and close between them must leave nothing of the previous armour behind.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// An armour step in the slot's list: picture, step, grade and effect, the copies toward the next step with the
/// combine, the wear button or the worn mark, and the first reward while it waits. Tapping the row does nothing.
/// </summary>
public sealed partial class PopupItem_ArmorItem : UIScrollItem
{
    public Action<PopupItem_ArmorItem>? onEquip;
    public CellParts cell = null!;
    public Node iconParent = null!;
    public Label lbStepText = null!, lbEffType = null!, lbItemGrade = null!, lbEffAmount = null!;
    public Node objEquiped = null!, dim = null!;
    public Button btnCombine = null!, btnEquip = null!;
    public Gauge gauge = null!;
    public UIContentNoti contentNotiReward = null!, contentNotiEquip = null!, contentNotiCombine = null!;
    public DataArmor data = null!;
    readonly FirstReward reward = new();
    /// <summary>
    /// The cell's colours as SetItem left them, handed to SetOwned on every refresh.
    /// </summary>
    Color[] own = [];

    /// <summary>The stat display form that is the stat's bare name.</summary>
    public const int StatName = 4;

    public override bool activate() => data.activate;

    public void setData(DataArmor armor, Action<PopupItem_ArmorItem> onEquip)
    {
        data = armor;
        this.onEquip = onEquip;
        var info = armor.config;
        string no = info.no.ToString(CultureInfo.InvariantCulture);
        Node.Name = "Armor" + no;
        btnEquip.Node.Name = "BtnArmorEquip" + no;
        btnCombine.Node.Name = "BtnArmorCombine" + no;
        EquipLook.SetItem(cell, info.item_no);
        // Read after SetItem has drawn this armour and before refresh passes the colours to
        // SetOwned.
        own = EquipLook.OwnColours(cell);
        lbStepText.Text = Strings.get(info.armor_step_text_no);
        // The amount stands on its own beside the stat, so the line names the stat alone.
        lbEffType.Text = Defines.getStatText(info.stat_no, StatName);
        lbItemGrade.Text = EquipLook.GradeName(info.item_no);
        lbEffAmount.Text = Defines.getStatAmountStr(info.stat_no, info.stat_amount, false);
        refresh();
        // A reused row may still carry the worn flag of its last armour, which refresh has just
        // read. Clearing it here corrects the button; the tab marks the worn row afterwards.
        equip(false);
        int slot = (int)info.armor_slot_type;
        contentNotiReward.setData(ContentNotiType.equip_armor_first_reward, slot, info.no);
        contentNotiEquip.setData(ContentNotiType.equip_armor_have_higher, slot, info.no);
        contentNotiCombine.setData(ContentNotiType.equip_armor_combine, slot, info.no);
    }

    public void refresh()
    {
        var info = data.config;
        int count = EquipLook.Count32(info.item_no);
        EquipLook.SetOwned(cell, data.activate, own);
        dim.SetActive(!data.activate);
        // An armour not owned gets an empty gauge counted against 1, both buttons off, and no
        // reward.
        if (!data.activate)
        {
            btnCombine.Interactable = btnEquip.Interactable = false;
            gauge.Set(0, EquipLook.Counted(info.item_no, 1));
            return;
        }
        gauge.Set(EquipLook.Fill(count, info.req_combine_amount), EquipLook.Counted(info.item_no, info.req_combine_amount));
        // With 5 needed, 4 copies leave the button off and 5 turn it on. No copy is held back, as
        // this point is reached only for an activated armour.
        btnCombine.Interactable = count >= info.req_combine_amount;
        btnEquip.Interactable = !isEquip;
        // This only ever shows the reward. Taking it away is left to onBtnReward and close.
        if (!data.rewardReceived) reward.Show(iconParent, info.first_reward_item_no, info.first_reward_item_amount, onBtnReward, FirstReward.SmallSide);
        uiReward = reward.node;
    }

    public void equip(bool isEquip)
    {
        this.isEquip = isEquip;
        objEquiped.SetActive(isEquip);
        btnEquip.Node.SetActive(!isEquip);
        btnEquip.Interactable = !isEquip && data.activate;
    }

    /// <summary>
    /// The choice is stored first, then the tab moves the worn mark to this row. Every armour of
    /// the slot is then checked again, because a change of worn armour can alter the notice on any
    /// of them.
    /// </summary>
    public void onBtnEquip()
    {
        var info = data.config;
        Data.Equip.setEquipItem(Defines.toCategory(info.armor_slot_type), info.no);
        Data.Quest.addCount(Config.QuestType.set_equip_armor, info.no, 0);
        onEquip?.Invoke(this);
        foreach (var a in Data.Equip.getArmor(info.armor_slot_type)) ContentNoti.check_equip_armor_have_higher(a);
    }

    /// <summary>
    /// The row is not redrawn here; the tab's count listener calls refresh when the item's count
    /// changes.
    /// </summary>
    public void onBtnCombine()
    {
        var info = data.config;
        EquipCombine.Apply(info.final_step, info.item_no, info.req_combine_amount, info.result_item_no, info.result_item_amount);
        ContentNoti.check_equip_armor_combine(data);
    }

    public void onBtnReward()
    {
        if (data.rewardReceived) return;
        var info = data.config;
        // Set before the count is added, because that can call refresh through the tab's listener,
        // and refresh would show the reward again.
        data.rewardReceived = true;
        Data.Item.addCount(info.first_reward_item_no, info.first_reward_item_amount, true, false);
        EquipRewards.First(info.first_reward_item_no, info.first_reward_item_amount);
        reward.Release();
        uiReward = null;
        ContentNoti.check_equip_armor_first_reward(data);
    }

    /// <summary>
    /// Without this, a reward still waiting would stay on the row when it is reused for an armour
    /// whose reward is already taken.
    /// </summary>
    public void close()
    {
        reward.Release();
        uiReward = null;
    }
}
