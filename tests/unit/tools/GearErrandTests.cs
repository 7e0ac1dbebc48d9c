using Tovrin.Tools.Autoplay.Player;

namespace Tovrin.Tests.Tools;

// The scripted player's visit to the equipment screen with weapons owned below the best one. Every weapon owned
// counts its passive at its own level, so the player wears the best and raises the others too, the higher first, out
// of small change: a weapon whose climb to the top costs more than a tenth of the purse waits.
[Collection("Config")]
public sealed class GearErrandTests
{
    const int Gold = (int)Defines.ItemNo.gold;

    [Fact]
    public void WeaponsBelowTheWornOneAreRaisedTheHigherFirstOutOfSmallChange()
    {
        using var s = new ScreenRun();
        foreach (int no in new[] { 2, 3, 4 }) ScreenRun.Give(10000 + no, 1);
        var magic = new[] { 1, 2, 3, 4 }.Select(Data.Equip.getWeapon).ToArray();
        var best = magic[3];
        // The worn ones of both kinds are at the top already.
        var melee = Data.Equip.getWeapon(Data.Equip.DefaultWeaponMeleeID);
        best.setLevel(best.maxLevel + 1);
        melee.setLevel(melee.maxLevel + 1);
        Assert.Null(best.currLevelInfo);
        // Ten climbs' worth and a half: once the third is at the top, what is left is too little for the next.
        var climb = GearErrand.ToTop(magic[2]);
        Data.Item.setCount(Gold, climb * 21 / 2);

        var hands = new Hands(s.Run);
        new GearErrand().Run(hands);

        Assert.Equal(best.config.no, Data.Equip.getEquipNo(Defines.ItemCategory.WpMagic));
        Assert.Equal([0, 0, best.level], magic[..3].Select(w => w.level));
        var left = Data.Item.getCount(Gold);
        Assert.True(left >= climb * 19 / 2 && left < climb * 10, $"{left} left of {climb * 21 / 2}");
        Assert.False(Hands.AnyPopup);

        // With gold to spare every weapon owned climbs to the top.
        Data.Item.setCount(Gold, new InfiniteNumber("1000000000000"));
        new GearErrand().Run(hands);
        Assert.All(magic, w => Assert.Null(w.currLevelInfo));
    }
}
