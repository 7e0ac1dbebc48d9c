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
/// A weapon step in the list: picture in its grade's frame, step, enchant level, copies toward the next step, the
/// worn and look marks, the selection glow, and the first reward while it waits.
/// </summary>
public sealed partial class PopupItem_WeaponItem : UIScrollItem
{
    public Action<PopupItem_WeaponItem>? onClick;
    public CellParts cell = null!;
    public Label lbStepText = null!, lbLevel = null!;
    public Gauge gauge = null!;
    public Node equip = null!, equipShape = null!, imgLock = null!;
    public DataWeapon data = null!;
    public InfoWeapon info = null!;
    public InfoItem infoItem = null!;
    public UIContentNoti contentNoti = null!;
    public Node iconParent = null!;
    readonly FirstReward reward = new();
    Color[] own = [];
    bool isShape;

    public override bool activate() => data.activate;

    public void setData(DataWeapon weapon, Action<PopupItem_WeaponItem> onClick)
    {
        data = weapon;
        info = weapon.config;
        infoItem = Config.getInfoItem(info.item_no);
        this.onClick = onClick;
        Node.Name = "Wp" + info.no.ToString(CultureInfo.InvariantCulture);
        EquipLook.SetItem(cell, info.item_no);
        own = EquipLook.OwnColours(cell);
        lbStepText.Text = Strings.get(info.weapon_step_text_no);
        setSelect(false);
        setEquip(false);
        setEquipshape(false);
        refresh();
        contentNoti.setData(
        [
            At(ContentNotiType.equip_wp_first_reward), At(ContentNotiType.equip_wp_have_higher), At(ContentNotiType.equip_wp_combine),
        ]);
    }

    ContentNotiTypeData At(ContentNotiType type) => new() { cType = type, secondKey = (int)info.weapon_type, thirdKey = info.no };

    public void refresh()
    {
        int count = EquipLook.Count32(info.item_no);
        EquipLook.SetOwned(cell, data.activate, own);
        imgLock.SetActive(!data.activate);
        lbLevel.Node.SetActive(data.activate);
        if (data.activate)
        {
            lbLevel.Text = "+" + data.level.ToString(CultureInfo.InvariantCulture);
            gauge.Set(EquipLook.Fill(count, info.req_combine_amount), EquipLook.Counted(info.item_no, info.req_combine_amount));
            // The badge keeps to the cell's top band and corner, off the picture below the band.
            if (!data.rewardReceived) reward.Show(iconParent, info.first_reward_item_no, info.first_reward_item_amount, onBtnReward, FirstReward.SmallSide);
            uiReward = reward.node;
        }
        else gauge.Set(0, EquipLook.Counted(info.item_no, 1));
    }

    public void setSelect(bool select) => EquipLook.Highlight(cell.Select, select);

    public void setEquip(bool equip)
    {
        isEquip = equip;
        this.equip.SetActive(equip);
        ShowShapeMark();
    }

    public void setEquipshape(bool shape)
    {
        isShape = shape;
        ShowShapeMark();
    }

    // The look mark says "this look is shown instead": on the worn weapon it says nothing.
    void ShowShapeMark() => equipShape.SetActive(isShape && !isEquip);

    public bool isSame(DataWeapon weapon) => data == weapon;

    public Defines.ItemCategory getItemCategory() =>
        info.weapon_type == Defines.WeaponType.Magic ? Defines.ItemCategory.WpMagic : Defines.ItemCategory.WpMelee;

    public void onBtn() => onClick?.Invoke(this);

    public void onBtnReward()
    {
        if (!data.rewardReceived)
        {
            data.rewardReceived = true;
            Data.Item.addCount(info.first_reward_item_no, info.first_reward_item_amount, true, false);
            EquipRewards.First(info.first_reward_item_no, info.first_reward_item_amount);
            reward.Release();
            uiReward = null;
            ContentNoti.check_equip_wp_first_reward(data);
        }
        onBtn();
    }

    public void close()
    {
        reward.Release();
        uiReward = null;
        setSelect(false);
    }
}
