/*
 * Opens the material inventory for one bag type and checks which item cells are active, what their
 * count labels show and how many count listeners remain. Item counts are set in the shared Data,
 * and the open popup has to follow them without being reopened. A separate test plays the
 * unique-monster banner and waits for it to close on its own.
 */
using Tovrin.Tests.Screens.Character.Growth;

namespace Tovrin.Tests.Screens.Character.Inventory;

// The material inventory and the unique-monster banner on the shipped tables.
public class MaterialInventoryTests
{
    /// <summary>
    /// Showing the popup does not choose a bag; setData does, and a test may call it again to
    /// switch bags on the same popup.
    /// </summary>
    static PopupInventory Open(GrowthScreenHost host, Defines.BagType type)
    {
        var p = PopupManager.show<PopupInventory>()!;
        p.setData(type);
        host.Ui.Seconds(0.3f);
        return p;
    }

    static string Name(int itemNo) => "Item" + itemNo.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void OnlyOwnedMaterialsShowAndAFullBagIsMarked()
    {
        using var host = new GrowthScreenHost();
        var food = PopupInventory.ItemsOf(Defines.BagType.Food);
        int owned = food[0], missing = food[1];
        var limit = Data.Item.getLimitCount(owned);
        // The owned item is set to limit - 1, which must stay above zero, or the cell would be
        // hidden as not owned.
        Assert.True(limit > 1, "the food bag has a limit");
        Data.Item.setCount(owned, limit - 1);
        Open(host, Defines.BagType.Food);

        Assert.True(host.Driver.Exists(Name(owned)));
        Assert.False(host.Driver.Exists(Name(missing)));
        var label = host.Driver.Find(Name(owned) + "/LblCount")!.Get<Tovrin.Platform.Text.Label>()!;
        Assert.Equal((limit - 1).ToString(), label.Text);
        Assert.Equal(Tovrin.Platform.Graphics.Color.White, label.Color);

        // Counts that change while it is open show at once: a gain shows the missing one, the limit turns red.
        Data.Item.setCount(missing, 3);
        // No UI step comes between the count change and this check, so the listener itself must
        // bring the cell up.
        Assert.True(host.Driver.Exists(Name(missing)));
        Data.Item.setCount(owned, limit);
        Assert.Equal(UiTheme.Hex(PopupInventoryItem.FullColour), label.Color);
        host.Ui.Step();
        host.Ui.Look("inventory-food");
    }

    [Fact]
    public void EachBagListsItsOwnMaterialsAndClosingLeavesNoListener()
    {
        using var host = new GrowthScreenHost();
        var delivery = PopupInventory.ItemsOf(Defines.BagType.Delivery);
        foreach (var no in delivery) Data.Item.setCount(no, 1);
        int before = ItemListeners.Of(delivery[0]);
        var p = Open(host, Defines.BagType.Delivery);
        // Cells can stay in items while inactive, so the active ones are counted, not the list's
        // length.
        Assert.Equal(delivery.Count, p.items.Count(c => c.Node.ActiveSelf));
        Assert.Equal(before + 1, ItemListeners.Of(delivery[0]));

        p.setData(Defines.BagType.Talia);
        // Nothing of this bag was given to the player, so no cell may remain active, and the
        // previous bag's listeners must be gone as well.
        Assert.DoesNotContain(p.items, c => c.Node.ActiveSelf);
        Assert.Equal(before, ItemListeners.Of(delivery[0]));
        p.setData(Defines.BagType.Delivery);
        p.close();
        host.Ui.Step();
        Assert.Equal(before, ItemListeners.Of(delivery[0]));
    }

    [Fact]
    public void TheFledBannerClosesByItself()
    {
        using var host = new GrowthScreenHost();
        var banner = PopupManager.show<PopupFindUnique>(underLayer: true)!;
        banner.playRun(1015);
        host.Ui.Seconds(0.5f);
        Assert.Equal(Strings.get(PopupFindUnique.FledText), host.Driver.ReadLabel(nameof(PopupFindUnique) + "/Panel/" + UiNames.Message));
        // With the half second above, 2.1 seconds have passed, by which time the banner must be
        // gone with no click.
        host.Ui.Seconds(1.6f);
        Assert.False(PoolUtil.valid(banner));
    }

}
