/*
 * Builds the gallery's nodes in one nested expression of Kit calls, whose out parameters hand the
 * widgets to the fields that the rest of the class reads and changes. After it come the settings
 * that need a finished widget, then the loop that makes the grid's cells and gathers their parts
 * in the cells list. OnCreate must call Layout first, since Fill, Select and the tab's dot all use
 * what it leaves behind.
 */
using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.UI;

// The gallery's tree: tabs over a grid of cells on the left, a detail block with stats and actions on the right.
public sealed partial class KitGallery
{
    void Layout()
    {
        Node.Add<Canvas>();
        Node.AddChild(Kit.Window("도구 모음", OnClose,
            Kit.Row(Kit.Gap * 1.5f,
                Kit.Column(
                    Kit.Tabs(out tabs, OnTab, tabNames),
                    Kit.Grid(out _, out grid, new Vector2(Kit.CellSize, Kit.CellSize + 36), new Vector2(28, 20)).Grow(),
                    Kit.Footer(Kit.Button("알림", OnNotice, ButtonKind.Blue, "BtnNotice"))).Grow(),
                Kit.Well(Kit.Column(
                    Kit.Row(Kit.Gap,
                        Kit.ItemCell(out var big, "BigCell").Size(200, 200),
                        Kit.Column(4,
                            Kit.Text(out lbGrade, "", TextStyle.Small, HAlign.Left, "LblGrade"),
                            Kit.Text(out lbName, "", TextStyle.Heading, HAlign.Left, "LblName"),
                            Kit.Text("마법 무기", TextStyle.Muted, HAlign.Left, "LblKind")).Grow()).Height(200),
                    Kit.Strip(Kit.Column(4,
                        Kit.Text("보유 효과", TextStyle.Muted, HAlign.Left),
                        Kit.StatRow(out lbPower, "공격력", "+184%"))).Height(140),
                    Kit.Strip(Kit.Column(4,
                        Kit.Text("장착 효과", TextStyle.Muted, HAlign.Left),
                        Kit.StatRow(out _, "마법 공격력", "+1,260%"),
                        Kit.StatRow(out _, "치명타 피해", "+45%"))).Height(190),
                    Kit.Gauge(out gauge),
                    Kit.Spacer(),
                    Kit.Row(Kit.Gap,
                        Kit.Button(out var merge, "합성", () => { }, ButtonKind.Blue, "BtnMerge").Grow(),
                        Kit.Button(out btnEquip, "장착", OnEquip, ButtonKind.Blue, "BtnEquip").Grow()).Height(Kit.ButtonHeight),
                    Kit.CostButton(out cost, "강화", OnUpgrade, ButtonKind.Gold, "BtnUpgrade"))).Width(680))));
        // Stays disabled, with an empty handler, as the example of a button that refuses a press.
        merge.Interactable = false;
        Kit.SetGrade(big, 3);
        Kit.SetIcon(big, Tovrin.Platform.Graphics.Sprites.Find(KitSprites.Orb));
        // OnUpgrade counts on from this same 3,200, as it does from the +184% above, so the texts
        // and its formulas must change together.
        cost.SetCost(Tovrin.Platform.Graphics.Sprites.Find(KitSprites.Crystal), "3,200");
        for (int i = 0; i < Cells; i++)
        {
            // A copy for each cell: the lambda would otherwise share the loop's variable, and
            // after the loop a click on any cell would call Select(18), past the last one.
            int index = i;
            var cell = Kit.ItemCell(out var parts, $"Cell{i}");
            Kit.Clickable(cell, () => Select(index));
            // The grid leaves 36 under each square cell; the gauge's 28 and the gap of 4 fit into
            // it. The names Cell0, Cell1 and so on are what the driver clicks by.
            var wrap = Kit.Column(4, cell.Size(Kit.CellSize, Kit.CellSize), Kit.Gauge(out var g).Height(28)).Named($"Slot{i}");
            // Runs from 1/5 to 5/5 and starts again: cell 4 is full and cell 5 shows 1/5. Select
            // uses the same formula, so the detail gauge agrees with the cell's.
            g.Set((i % 5 + 1) / 5f, $"{i % 5 + 1}/5");
            grid.AddChild(wrap);
            // Added in order, so that a cell's place in the list is its number, as Fill and Select
            // expect.
            cells.Add(parts);
        }
    }
}
