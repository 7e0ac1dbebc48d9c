/*
 * Checks how worn and owned equipment feeds the hero's MaxMp, what a login restores, and which
 * skin name is shown. Each test loads the fixture tables, opens a StateScope at noon and then
 * calls Login, which rebuilds the managers. Tests that measure MaxMp create the PlayerStat before
 * Login, because Login hands PlayerStat.inst to the player manager. The expected numbers are stat
 * 6 amounts from the fixture sheets, added to a baseline read in the same test.
 */
using static Tovrin.Tests.Game.State.Items.ItemFixture;

namespace Tovrin.Tests.Game.State.Items;

[Collection("Config")]
public class EquipTests
{
    static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    [Fact]
    public void WearingASecondArmorSwapsTheWornStatAndKeepsTheFirstLook()
    {
        Load();
        using var scope = new StateScope(Noon);
        var hero = new PlayerStat();
        hero.refreshAll(hero.currStance);
        Login();
        // The baseline is read after Login, so it already holds weapon 1's 10 and the differences
        // below come from the armor alone: 4 for Armor1, then 9 (not 13) once Armor2 replaces it.
        int mp = hero.MaxMp;
        Data.Equip.setEquipItem(Defines.ItemCategory.Head, Armor1);
        Assert.Equal(mp + 4, hero.MaxMp);
        Data.Equip.setEquipItem(Defines.ItemCategory.Head, Armor2);
        Assert.Equal(mp + 9, hero.MaxMp);
        Assert.Equal(Armor1, Data.Equip.getEquipShapeNo(Defines.ItemCategory.Head));
        Data.Equip.setEquipItem(Defines.ItemCategory.Head, 0);
        Assert.Equal(mp, hero.MaxMp);
    }

    [Fact]
    public void AWornWeaponCountsInItsOwnStanceOnly()
    {
        Load();
        using var scope = new StateScope(Noon);
        var hero = new PlayerStat();
        hero.refreshAll(PlayerStance.Melee);
        // Both stances are measured before Login, while nothing is worn, so weapon 1's 10 is the
        // whole difference later. The hero is left in Magic, the stance the first assert needs.
        int meleeMp = hero.MaxMp;
        hero.refreshAll(PlayerStance.Magic);
        int magicMp = hero.MaxMp;
        Login();   // wears magic weapon 1, whose worn stat is 10
        Assert.Equal(magicMp + 10, hero.MaxMp);
        hero.refreshAll(PlayerStance.Melee);
        Assert.Equal(meleeMp, hero.MaxMp);
    }

    [Fact]
    public void ACardOwnedAtLoadOpensItsResearchAndWornRecordsComeBack()
    {
        Load();
        using var scope = new StateScope(Noon);
        var doc = new ServerDataValue();
        // Opening the research uses up one card, as a first copy does when gained in play, so the
        // 3 saved cards read as 2 after the load.
        doc.item.itemMap.Add(new OwnItem { id = Card, cnt = "3" });
        doc.equip.armor.Add(new OwnEquipArmor { id = Armor2, act = 1 });
        doc.player.equipLst.Add(new OwnItemEquip { cat = (int)Defines.ItemCategory.Head, item = Armor2, sItem = Armor1 });
        doc.item.cosEquip = 4;   // a pack that is not owned
        Login(doc);
        Assert.True(Data.Equip.getMonResearchFromMonNo(1001)!.activate);
        Assert.Equal(2, (int)Data.Item.getCount(Card));
        Assert.Equal(Armor2, Data.Equip.getEquipNo(Defines.ItemCategory.Head));
        Assert.Equal(Armor1, Data.Equip.getEquipShapeNo(Defines.ItemCategory.Head));
        Assert.Equal(Armor2, Data.Equip.maxOwnItemMap[Defines.ItemCategory.Head]);
        var saved = Save();
        Assert.Equal(new[] { 1 }, saved.equip.mon.Select(m => m.id));
        Assert.Equal(new[] { 1 }, saved.equip.magic.Select(m => m.id));
        Assert.Equal(new[] { 21 }, saved.equip.melee.Select(m => m.id));
        // The loaded document held one worn record but the save writes 11, so slots it did not
        // mention are written too.
        Assert.Equal(11, saved.player.equipLst.Count);
        Assert.Equal(4, saved.item.cosEquip);
    }

    [Fact]
    public void ACostumeAddsItsOwnedStatWhenGainedAndItsWornStatOnlyWhileWorn()
    {
        Load();
        using var scope = new StateScope(Noon);
        var hero = new PlayerStat();
        hero.refreshAll(hero.currStance);
        var doc = new ServerDataValue();
        int mp = hero.MaxMp + 10;   // weapon 1 is worn at every login
        doc.item.cosEquip = 4;      // worn in the save, but not owned
        Login(doc);
        Assert.Equal(mp, hero.MaxMp);
        Data.Item.addCount(Costume, 1);
        Data.Item.addCount(Costume, 1);   // the same key: replaced, not added twice
        Assert.Equal(mp + 3, hero.MaxMp);
        // The save already names pack 4 as worn, so the test takes it off before putting it on.
        // The total is then 3 for owning it plus 6 for wearing it.
        Data.Equip.equipCostume(0);
        Data.Equip.equipCostume(4);
        Assert.Equal(mp + 3 + 6, hero.MaxMp);
        Data.Equip.equipCostume(0);
        Assert.Equal(mp + 3, hero.MaxMp);
        int shown = 0;
        void OnShape() => shown++;
        // The event is static and would keep calling this handler after the test, hence the
        // removal in finally. Showing pack 4 a second time changes nothing and raises no event.
        GlobalEvent.onChangeCostumeShape += OnShape;
        try
        {
            Data.Equip.shapeCostume(4);
            Data.Equip.shapeCostume(4);
        }
        finally { GlobalEvent.onChangeCostumeShape -= OnShape; }
        Assert.Equal(1, shown);
        Assert.Equal("cos4", Data.Equip.getSkinName(PlayerStance.All));
    }

    [Fact]
    public void TheSkinIsTheShownCostumesElseTheTalentSkinInItsStanceElseTheDefault()
    {
        Load();
        using var scope = new StateScope(Noon);
        // Load passes its own settings, so this replacement must follow it.
        Config.settings = new GlobalSettingData { SkinDefault = "base", SkinTalent = "talent" };
        Login();
        Data.Player.useSkinAbyss = false;
        Assert.Equal("base", Data.Equip.getSkinName(PlayerStance.Melee));
        Data.Player.useSkinDest = true;
        try
        {
            Assert.Equal("talent", Data.Equip.getSkinName(PlayerStance.Melee));
            Assert.Equal("base", Data.Equip.getSkinName(PlayerStance.Magic));
            Assert.Equal("base", Data.Equip.getSkinName(PlayerStance.All));
        }
        finally { Data.Player.useSkinDest = false; }
    }
}
