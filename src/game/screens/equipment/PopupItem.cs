using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Type = Tovrin.Game.Screens.Equipment.iItemSub.Type;

namespace Tovrin.Game.UI;

/// <summary>
/// The equipment screen: magic and melee weapons, armour, sub-equipment and costumes, one tab each, and the merge-all
/// button the list tabs share. Pooled: its tabs live on between openings and always open on the magic weapons. The two
/// weapon tabs build their content at each opening (their marks pulse from the opening on); armour, sub-equipment and
/// costumes only when first shown in an opening, so an opening does not pay for tabs the player never looks at.
/// </summary>
public sealed partial class PopupItem : PopupBase
{
    const float PulseScale = 1.1f, PulseTime = 1, FirstShowDelay = 0.03f;

    static readonly Dictionary<Type, int> TitleTexts = new()
    {
        [Type.WpMagic] = EquipmentTexts.TitleMagic, [Type.WpMelee] = EquipmentTexts.TitleMelee, [Type.Armor] = EquipmentTexts.TitleArmor,
        [Type.Sub] = EquipmentTexts.TitleSub, [Type.Costume] = EquipmentTexts.TitleCostume,
    };

    public Label lbTitle = null!;
    public PopupItem_Weapon weaponMagic = null!;
    public PopupItem_Armor armor = null!;
    public PopupItem_Sub sub = null!;
    public PopupItem_Costume costume = null!;
    public Dictionary<Type, iItemSub>? uiMap;
    public Dictionary<Type, Node>? btnMap;
    public iItemSub? currentUI;
    // The tabs whose content this opening has built; each is let go at the closing.
    readonly HashSet<Type> openTabs = new();
    public Node btnMerge = null!;
    public Node selectBtnEffect = null!;
    public UIContentNoti contentNoti = null!;
    public TabBar tabs = null!;
    public UICurrencyCount gold = null!, crystal = null!;
    TimedCall? pendingShow;

    public override void onOpen()
    {
        if (uiMap == null) FirstOpening();
        gold.setItemNo((int)Defines.ItemNo.gold);
        crystal.setItemNo((int)Defines.ItemNo.crystal);
        foreach (var ui in uiMap!.Values) ui.show(false, false);
        OpenTab(Type.WpMagic);
        OpenTab(Type.WpMelee);
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
        selectBtnEffect.ScaleTo(PulseScale, PulseTime).SetLoops(-1, LoopType.Yoyo);
        CancelShow();
        pendingShow = Invoke(delayShow, FirstShowDelay);
    }

    void FirstOpening()
    {
        var melee = weaponMagic.Node.Parent!.AddChild(PopupItem_Weapon.Page("TabWpMelee"));
        var weaponMelee = melee.Require<PopupItem_Weapon>();
        weaponMelee.setUIType(Type.WpMelee);
        weaponMagic.setUIType(Type.WpMagic);
        armor.setUIType(Type.Armor);
        sub.setUIType(Type.Sub);
        costume.setUIType(Type.Costume);
        uiMap = new()
        {
            [Type.WpMelee] = weaponMelee, [Type.WpMagic] = weaponMagic, [Type.Armor] = armor, [Type.Sub] = sub, [Type.Costume] = costume,
        };
        btnMap = new();
        foreach (var type in TitleTexts.Keys) btnMap[type] = tabs.Tab((int)type).Node;
        EquipTabDots.Bind(tabs);
    }

    void OpenTab(Type type)
    {
        if (openTabs.Add(type)) uiMap![type].onOpen();
    }

    public void delayShow()
    {
        pendingShow = null;
        showUI(Type.WpMagic, false);
    }

    void CancelShow()
    {
        pendingShow?.Cancel();
        pendingShow = null;
    }

    public void showUI(Type type, bool withAni)
    {
        if (uiMap == null || !uiMap.TryGetValue(type, out var ui) || ui == currentUI) return;
        currentUI?.show(false, withAni);
        lbTitle.Text = Strings.get(TitleTexts[type]);
        currentUI = ui;
        OpenTab(type);
        ui.show(true, withAni);
        tabs.Select((int)type, notify: false);
        bool merge = ui.useBtnMerge();
        btnMerge.SetActive(merge);
        if (merge) contentNoti.setData(MergeDot(type), MergeDotKey(type));
        selectBtnEffect.SetParent(btnMap![type]);
        selectBtnEffect.SetAsFirstSibling();
    }

    static ContentNotiType MergeDot(Type type) =>
        type == Type.Armor ? ContentNotiType.equip_armor_combine : ContentNotiType.equip_wp_combine;

    // A weapon kind's node for the weapon tabs; the armour node of every slot for the armour tab.
    static int MergeDotKey(Type type) => type switch
    {
        Type.WpMagic => (int)Defines.WeaponType.Magic,
        Type.WpMelee => (int)Defines.WeaponType.Melee,
        _ => 0,
    };

    public void onBtnWeaponMagic() => showUI(Type.WpMagic, true);
    public void onBtnWeaponMelee() => showUI(Type.WpMelee, true);
    public void onBtnArmor() => showUI(Type.Armor, true);
    public void onBtnSub() => showUI(Type.Sub, true);
    public void onBtnCostume() => showUI(Type.Costume, true);

    public void onBtnMerge()
    {
        if (currentUI != null && currentUI.useBtnMerge()) currentUI.onBtnMerge();
    }

    public override void onClose()
    {
        // A closing within the first moments must not show a tab of a screen already handed back.
        CancelShow();
        gold.setItemNo(0);
        crystal.setItemNo(0);
        currentUI = null;
        if (uiMap != null)
            foreach (var type in openTabs) uiMap[type].onClose();
        openTabs.Clear();
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
    }
}
