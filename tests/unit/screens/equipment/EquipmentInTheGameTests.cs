/*
 * Plays enchanting, equipping, merging and costume changes through EquipmentRun, then compares
 * three places: the saved state in Data, the widgets of the open screen and the hero in the
 * running scene. Each test stocks items through Data, opens the screen and acts by node name.
 * Units walks the live scene tree and HeroWeaponKey uses it to read the sprite the fighting hero
 * holds, so a change that reaches the data but not the hero fails here.
 */
using System.Reflection;
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Tests.Screens.Equipment;

// The equipment screen in the whole game, played by real clicks and holds on the main display's menu.
[Collection("Config")]
public sealed class EquipmentInTheGameTests
{
    const int Gold = (int)Defines.ItemNo.gold, Crystal = (int)Defines.ItemNo.crystal;

    static PopupItem_Weapon MagicTab(PopupItem screen) => screen.weaponMagic;

    [Fact]
    public void HoldingEnchantClimbsFasterAndStopsWhenTheGoldRunsOut()
    {
        using var e = new EquipmentRun();
        var weapon = Data.Equip.getWeapon(Data.Equip.DefaultWeaponMagicID);
        Data.Item.setCount(Gold, new InfiniteNumber("1000000000000"));
        e.Open();

        e.Driver.Hold("BtnLvUp", 1.5f);
        // The level is read after each hold because the second one continues from the first; the
        // subtraction below leaves only the levels of the 3 s hold.
        int afterShort = weapon.level;
        e.Driver.Hold("BtnLvUp", 3);
        int afterLong = weapon.level - afterShort;
        // One press, then repeats after the first second that come faster the longer the hold: the second half of
        // the long hold climbs more than the whole short one.
        Assert.True(afterShort > 3, $"1.5 s gave {afterShort} levels");
        Assert.True(afterLong - afterShort > afterShort, $"1.5 s: {afterShort}, 3 s: {afterLong}");
        // The label must show the price of the next level at the level just reached, so it has to
        // be refreshed by the repeats of a hold too.
        Assert.Equal(UtilString.toUnitStr(weapon.currLevelInfo!.enchant_material_amount), e.Screen!.weaponMagic.detail.cost.Amount.Text);

        // Three more levels' gold and half a fourth (the fight goes on earning a little): a long hold takes three and stops.
        InfiniteNumber three = 0;
        // A second DataWeapon on the same config looks up prices at other levels without moving
        // the level of the real weapon.
        var shadow = new DataWeapon(weapon.config);
        // The price stored at a level pays for the step up from it. From level 10, for example,
        // the loop adds the prices at 10, 11 and 12, which lead to 13.
        for (int l = weapon.level; l < weapon.level + 3; l++) { shadow.setLevel(l); three += shadow.currLevelInfo!.enchant_material_amount; }
        shadow.setLevel(weapon.level + 3);
        // Half the price of the fourth step leaves room for gold earned by the fight during the
        // hold, without letting it pay for that step.
        var rest = shadow.currLevelInfo!.enchant_material_amount / 2;
        Data.Item.setCount(Gold, three + rest);
        int before = weapon.level;
        e.Driver.Hold("BtnLvUp", 5);
        Assert.Equal(before + 3, weapon.level);
        Assert.True(Data.Item.getCount(Gold) < weapon.currLevelInfo!.enchant_material_amount);
        var detail = MagicTab(e.Screen!).detail;
        Assert.False(detail.btnLvUp.interactable);
        // The name label ends in a plus sign and the level, so the text after the last plus must
        // parse to the weapon's level.
        Assert.Equal(weapon.level, int.Parse(detail.lbName.Text[(detail.lbName.Text.LastIndexOf('+') + 1)..], System.Globalization.CultureInfo.InvariantCulture));

        // Gold that arrives while the screen is open lights the button again at once.
        Data.Item.addCount(Gold, weapon.currLevelInfo!.enchant_material_amount);
        Assert.True(detail.btnLvUp.interactable);
    }

    [Fact]
    public void EquippingAWeaponPutsItInTheFightingHerosHand()
    {
        using var e = new EquipmentRun();
        var second = Data.Equip.getWeapon(2);
        // One copy is enough to make an unowned weapon owned, which the equip button needs.
        Data.Item.addCount(second.config.item_no, 1);
        Assert.True(second.activate);
        e.Open();
        e.Driver.Click("Wp2");
        e.Driver.Click("BtnEquip");
        Assert.Equal(2, Data.Equip.getEquipNo(Defines.ItemCategory.WpMagic));
        // With no look chosen separately, equipping also moves the look to the same weapon; the
        // later step shows that the two can then part.
        Assert.Equal(2, Data.Equip.getShapeData(Defines.ItemCategory.WpMagic));
        Assert.True(e.Driver.Exists("Equiping"));
        // Gives the running game time to pass the new look on to the hero's skeleton before its
        // attachment is read.
        e.Seconds(0.5f);
        Assert.Equal("image/equip/" + second.config.weapon_images, HeroWeaponKey(e));
        // The hero standing in the armour tab holds it too.
        e.Driver.Click("Tab2");
        var preview = e.Screen!.armor.anim.anim.Skeleton!;
        Assert.Equal("image/equip/" + second.config.weapon_images, preview.FindSlot("weapon_magic")!.Attachment?.Sprite?.Key);
        e.Driver.Click("Tab0");

        // Another weapon's look: the hand follows the look, the worn weapon stays.
        e.Driver.Click("Wp1");
        e.Driver.Click("BtnEquipShape");
        Assert.Equal(2, Data.Equip.getEquipNo(Defines.ItemCategory.WpMagic));
        Assert.Equal("image/equip/" + Data.Equip.getWeapon(1).config.weapon_images, HeroWeaponKey(e));
        // The mark for the chosen look sits on the cell of weapon 1, although weapon 2 is still
        // the one worn.
        Assert.True(e.Screen!.weaponMagic.itemMap[Data.Equip.getWeapon(1)].equipShape.ActiveSelf);
    }

    /// <summary>
    /// Takes the first PlayerController flagged isPlayer and reads the sprite in its weapon slot.
    /// The result is null when the slot has no attachment or the attachment has no sprite, so a
    /// comparison fails instead of throwing; a missing hero or slot does throw.
    /// </summary>
    static string? HeroWeaponKey(EquipmentRun e)
    {
        var hero = Units(e).OfType<PlayerController>().First(p => p.isPlayer);
        var skeleton = hero.Node.Get<SkeletonRenderer>()!.Skeleton!;
        var slot = skeleton.FindSlot("weapon_magic")!;
        return slot.Attachment?.Sprite?.Key;
    }

    /// <summary>
    /// Walks the scene from its root with an explicit stack and yields components as it meets them,
    /// so a caller using First stops the walk early. The order among siblings is last child first,
    /// and nodes are not filtered by whether they are active.
    /// </summary>
    static IEnumerable<Component> Units(EquipmentRun e)
    {
        var stack = new Stack<Node>([e.Run.Host.Engine.Scenes.Root!]);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            foreach (var c in n.Components) yield return c;
            foreach (var child in n.Children) stack.Push(child);
        }
    }

    [Fact]
    public void MergeAllCascadesUnlocksStepsWithFirstRewardsAndClearsTheDot()
    {
        using var e = new EquipmentRun();
        var screen = e.Open();
        Data.Item.addCount(Data.Equip.getWeapon(1).config.item_no, 30);
        Assert.True(screen.contentNoti.isLit, "copies to combine light the merge button");
        // Weapon 1 is already owned on a new account, so all 30 copies count toward merging and
        // none is used up to own it.
        Assert.True(screen.weaponMagic.itemMap[Data.Equip.getWeapon(1)].gauge.Text.Text == "30/5");

        e.Driver.Click("BtnMerge");
        // 30 copies make 6 of the second step (one makes it owned), whose 5 make the third.
        Assert.True(Data.Equip.getWeapon(2).activate);
        Assert.True(Data.Equip.getWeapon(3).activate);
        Assert.Equal(0, (int)Data.Item.getCount(Data.Equip.getWeapon(1).config.item_no));
        // Of the 6 copies made, one went to owning weapon 2 and 5 to weapon 3, so nothing is left
        // on either step.
        Assert.Equal(0, (int)Data.Item.getCount(Data.Equip.getWeapon(2).config.item_no));
        Assert.False(screen.contentNoti.isLit);
        Assert.Equal(Strings.get(EquipmentTexts.Merged), PopupManager.getPopup<PopupNoti>()!.lbTitle.Text);
        // The merge notice must go before the cells are tapped, and a later notice is then read on
        // its own.
        e.DismissPopups();

        // The new steps show their first rewards; a tap claims one and selects its weapon.
        var crystals = Data.Item.getCount(Crystal);
        Assert.True(e.Driver.Exists("Wp3/Cell/" + FirstReward.NodeName));
        e.Driver.Click("Wp3/Cell/" + FirstReward.NodeName);
        var third = Data.Equip.getWeapon(3);
        Assert.Equal(crystals + third.config.first_reward_item_amount, Data.Item.getCount(Crystal));
        Assert.True(third.rewardReceived);
        // Tapping the reward inside the cell also selects the weapon, so the detail must now show
        // the third one.
        Assert.Same(third, screen.weaponMagic.currentData);
        Assert.False(e.Driver.Exists("Wp3/Cell/" + FirstReward.NodeName));

        // Nothing left: the notice says so.
        e.DismissPopups();
        e.Driver.Click("BtnMerge");
        Assert.Equal(Strings.get(EquipmentTexts.NothingToMerge), PopupManager.getPopup<PopupNoti>()!.lbTitle.Text);
    }

    [Fact]
    public void ArmourFillsItsSlotAndACostumeChangesTheHero()
    {
        using var e = new EquipmentRun();
        var helmet = Data.Equip.getArmor(101);
        Data.Item.addCount(helmet.config.item_no, 1);
        var costume = Data.Equip.getCostumeData(1);
        Data.Item.addCount(costume.config.cos_item_no, 1);
        var screen = e.Open();

        e.Driver.Click("Tab2");
        var slot = screen.armor.slotMap[Defines.ArmorType.Head];
        Assert.Null(slot.data);
        e.Driver.Click("BtnArmorEquip101");
        Assert.Equal(101, Data.Equip.getEquipNo(Defines.ItemCategory.Head));
        // The slot must hold the same armour object that Data hands out, not merely one with the
        // same number.
        Assert.Same(helmet, slot.data);
        Assert.True(slot.fill.ActiveSelf);
        Assert.False(slot.empty.ActiveSelf);
        Assert.True(e.Driver.Exists("Armor101"));

        e.Driver.Click("Tab4");
        e.Driver.Click("Costume1");
        e.Driver.Click("TgShape");
        // Only the look toggle was pressed so far; the worn costume is a separate number, set
        // further down by its own toggle.
        Assert.Equal(1, Data.Equip.costumeShapePackNo);
        e.Seconds(0.5f);
        var hero = Units(e).OfType<PlayerController>().First(p => p.isPlayer);
        Assert.Equal(costume.config.skin_name, hero.Node.Get<SkeletonRenderer>()!.Skeleton!.SkinName);
        e.Driver.Click("TgEquip");
        Assert.Equal(1, Data.Equip.costumeEquipPackNo);
        // Wearing off leaves the look on.
        e.Driver.Click("TgEquip");
        // Zero is the state with no costume worn, and the second press on the same toggle is what
        // brings it back.
        Assert.Equal(0, Data.Equip.costumeEquipPackNo);
        Assert.Equal(1, Data.Equip.costumeShapePackNo);
    }
}
