using Tovrin.Tools.Autoplay.Player;

namespace Tovrin.Tests.Tools;

// The scripted player's visit to the equipment screen with weapons owned below the best one. Every weapon owned
// counts its passive at its own level, so the player wears the best and raises the others too, the higher first,
// until the gold runs out.
[Collection("Config")]
public sealed class GearErrandTests
{
    const int Gold = (int)Defines.ItemNo.gold, Levels = 5, Lower = 10;

    [Fact]
    public void WeaponsBelowTheWornOneAreRaisedTheHigherFirstWhileTheGoldLasts()
    {
        using var s = new ScreenRun();
        foreach (int no in new[] { 2, 3, 4 }) ScreenRun.Give(10000 + no, 1);
        var magic = new[] { 1, 2, 3, 4 }.Select(Data.Equip.getWeapon).ToArray();
        var best = magic[3];
        best.setLevel(best.maxLevel);
        // The two lowest stand higher, so their next level costs more than the third's: what is left over cannot pay
        // for one. Gold for five levels of the third and half a sixth (the fight behind the screen earns a little).
        magic[0].setLevel(Lower);
        magic[1].setLevel(Lower);
        InfiniteNumber five = 0;
        var shadow = new DataWeapon(magic[2].config);
        for (int l = 0; l < Levels; l++) { shadow.setLevel(l); five += shadow.currLevelInfo!.enchant_material_amount; }
        shadow.setLevel(Levels);
        Data.Item.setCount(Gold, five + shadow.currLevelInfo!.enchant_material_amount / 2);

        var hands = new Hands(s.Run);
        new GearErrand().Run(hands);

        Assert.Equal(best.config.no, Data.Equip.getEquipNo(Defines.ItemCategory.WpMagic));
        Assert.Equal([Lower, Lower, Levels], magic[..3].Select(w => w.level));
        Assert.False(Hands.AnyPopup);

        // With gold to spare every weapon owned climbs, of both kinds.
        Data.Item.setCount(Gold, new InfiniteNumber("1000000000000"));
        new GearErrand().Run(hands);
        Assert.All(magic[..3], w => Assert.True(w.level > Lower, $"weapon {w.config.no} at {w.level}"));
        Assert.True(Data.Equip.getWeapon(Data.Equip.DefaultWeaponMeleeID).level > 0);
    }
}
