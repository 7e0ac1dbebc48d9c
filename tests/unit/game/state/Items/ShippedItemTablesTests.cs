/*
 * Runs the item managers on the shipped tables, where the other item tests use a small
 * hand-written set. It borrows Login and Save from ItemFixture but not its Load, since LoginKit
 * supplies the tables.
 */
using Tovrin.Platform.Data;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Game.State.EndToEnd;

namespace Tovrin.Tests.Game.State.Items;

// The item managers over the shipped tables: a new account, some play, and a save that reads back the same.
[Collection("Config")]
public class ShippedItemTablesTests : IDisposable
{
    [Fact]
    public void ANewAccountOnTheShippedTablesSavesAndLoadsTheSame()
    {
        LoginKit.LoadShippedTables();

        using var scope = new StateScope(new DateTime(2026, 3, 10, 12, 0, 0));
        var hero = new PlayerStat();
        hero.refreshAll(hero.currStance);
        ItemFixture.Login();
        Assert.Equal(1, Data.Equip.getEquipNo(Defines.ItemCategory.WpMagic));
        Assert.Equal(21, Data.Equip.getEquipNo(Defines.ItemCategory.WpMelee));
        // Two of each, because the first copy of a piece of equipment is used up by unlocking it.
        // Gold is among these items, which explains the final 2 in the amount checked at the end.
        foreach (var no in Config.getTableItem().Keys.Take(400)) Data.Item.addCount(no, 2);
        Data.Item.addCount(Defines.ItemNo.gold, new InfiniteNumber("1000000000000000000000000000000"));
        foreach (var slot in Data.Item.getDelivery().Values) Data.Item.checkDeleivery(slot);

        string first = Json.ToJson(ItemFixture.Save());
        ItemFixture.Login(Json.FromJson<ServerDataValue>(first)!);
        Assert.Equal(first, Json.ToJson(ItemFixture.Save()));
        Assert.Equal("1000000000000000000000000000002", Data.Item.getCount(Defines.ItemNo.gold).ToString());
    }

    /// <summary>
    /// xUnit calls this after the test even when an assert has thrown, so the client files are
    /// cleared either way.
    /// </summary>
    public void Dispose()
    {
        TableFixture.ClearClientFiles();
    }
}
