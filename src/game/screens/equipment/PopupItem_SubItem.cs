/*
 * Shows one sub-equipment piece and carries out its combine and its first reward. setData binds
 * the piece and draws the material side through refreshRequire, while refreshLevel draws the level
 * side and is called separately by the tab. onBtnCombine and onBtnReward change the shared DataSub
 * first and then redraw from it. close releases the reward node before the row is reused for
 * another piece.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// A sub-equipment piece: level 0 is not made yet. Each combine spends its material and raises the level by one, up
/// to its top; the held button goes on combining while the material lasts.
/// </summary>
public sealed partial class PopupItem_SubItem : UIScrollItem
{
    public Action? actionCombine;
    public Node rewardParent = null!;
    public CellParts cell = null!, reqItem = null!;
    public Label lbLevel = null!, lbItemName = null!, lbEffType = null!, lbEffAmount = null!;
    public Node objRequire = null!, imgLock = null!, objMax = null!;
    public Gauge gauge = null!;
    public LongpressButton btnCombine = null!;
    public UIContentNoti contentNotiReward = null!, contentNotiCombine = null!;
    public DataSub data = null!;
    readonly FirstReward reward = new();
    Color[] own = [];

    public override bool activate() => data.level > 0;

    public void setData(DataSub piece, Action actionCombine)
    {
        data = piece;
        // Called after each combine; the tab passes the handler that makes the smith strike.
        this.actionCombine = actionCombine;
        var info = piece.config;
        string no = info.no.ToString(CultureInfo.InvariantCulture);
        Node.Name = "Sub" + no;
        btnCombine.Node.Name = "BtnSubCombine" + no;
        EquipLook.SetItem(cell, info.item_no);
        // Taken while the fresh picture still has its full colours, because refreshLevel may grey
        // them and needs these to restore them.
        own = EquipLook.OwnColours(cell);
        lbItemName.Text = Strings.get(Config.getInfoItem(info.item_no).name_text_no);
        EquipLook.SetItem(reqItem, info.req_item_no);
        refreshRequire();
        contentNotiReward.setData(ContentNotiType.equip_sub_first_reward, info.no);
        contentNotiCombine.setData(ContentNotiType.equip_sub_combine, info.no);
    }

    /// <summary>
    /// Redraws what depends on the material count and on the level limit. With a max_lv of 10,
    /// level 9 still shows the material and the button; the combine that makes it 10 swaps them for
    /// the top mark.
    /// </summary>
    public void refreshRequire()
    {
        var info = data.config;
        bool below = data.level < info.max_lv;
        objMax.SetActive(!below);
        objRequire.SetActive(below);
        btnCombine.Node.SetActive(below);
        if (below)
        {
            int count = EquipLook.Count32(info.req_item_no);
            // Holding 3 of a needed 4 fills the gauge to 0.75. The cast keeps this from being an
            // integer division, which would give 0.
            gauge.Set(count / (float)info.req_combine_amount, EquipLook.Counted(info.req_item_no, info.req_combine_amount));
            btnCombine.interactable = count >= info.req_combine_amount;
        }
        // The first reward is offered from level 1 until it is taken, so a piece made earlier
        // still shows it when the tab is opened again.
        if (data.level >= 1 && !data.rewardReceived) reward.Show(rewardParent, info.first_reward_item_no, info.first_reward_item_amount, onBtnReward, FirstReward.SmallSide);
        uiReward = reward.node;
    }

    public void refreshLevel()
    {
        var info = data.config;
        bool made = data.level > 0;
        lbLevel.Node.SetActive(made);
        imgLock.SetActive(!made);
        EquipLook.SetOwned(cell, made, own);
        var amount = data.getStatAmount();
        lbEffType.Text = Defines.getStatText(info.stat_no, PopupItem_ArmorItem.StatName);
        // The level label is already hidden for an unmade piece, but the amount label stays
        // visible and may hold text from the row's last piece.
        if (!made) { lbEffAmount.Text = ""; return; }
        lbLevel.Text = Strings.Format(EquipmentTexts.Level, data.level.ToString(CultureInfo.InvariantCulture));
        lbEffAmount.Text = Defines.getStatAmountStr(info.stat_no, amount, false);
    }

    /// <summary>
    /// Does not check the count itself: refreshRequire makes the button interactable only while the
    /// material suffices, and hides it at the top level.
    /// </summary>
    public void onBtnCombine()
    {
        var info = data.config;
        Data.Item.addCount(info.req_item_no, -info.req_combine_amount, true, false);
        data.level++;
        // Follows the level change so that the passive attributes are worked out from the new
        // level.
        Data.Item.refreshAttribute(Defines.AttType.Passive, Defines.ItemCategory.Sub, info.no);
        refreshLevel();
        // Run after every combine, as it is what disables a held button once the material has run
        // out or the top is reached.
        refreshRequire();
        Data.Quest.addCount(Config.QuestType.create_equip_sub, 0, 0);
        ContentNoti.check_equip_sub_combine(data);
        ContentNoti.check_equip_sub_first_reward(data);
        actionCombine?.Invoke();
    }

    public void onBtnReward()
    {
        if (data.rewardReceived) return;
        var info = data.config;
        // Set before anything is handed out, so a second call stops at the check above and gives
        // no second reward.
        data.rewardReceived = true;
        reward.Release();
        uiReward = null;
        Data.Item.addCount(info.first_reward_item_no, info.first_reward_item_amount, true, false);
        refreshLevel();
        EquipRewards.First(info.first_reward_item_no, info.first_reward_item_amount);
        ContentNoti.check_equip_sub_first_reward(data);
    }

    public void close()
    {
        reward.Release();
        uiReward = null;
    }
}
