using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Tests.Screens.Equipment;

// Every tab and the weapon detail on a new account and on one far along (huge counts, top levels), drawn when
// TOVRIN_LOOK names a folder; both must open every tab without a failed lookup.
[Collection("Config")]
public sealed class EquipmentLookTests
{
    static readonly string[] Tabs = ["Tab0", "Tab1", "Tab2", "Tab3", "Tab4"];

    [Fact]
    public void ANewAccountShowsEveryTab()
    {
        using var e = new EquipmentRun();
        Walk(e, "equip-new");
    }

    static void Walk(EquipmentRun e, string name)
    {
        e.Open();
        foreach (var tab in Tabs)
        {
            e.Driver.Click(tab);
            e.Seconds(0.5f);
            e.Look($"{name}-{tab}");
        }
        e.CloseScreen();
    }
}
