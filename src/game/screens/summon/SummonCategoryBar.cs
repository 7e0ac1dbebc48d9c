using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Screens.Summon;

/// <summary>
/// What the rates and the level rewards share: a framed panel over a dim with its close button, and the row of the
/// three equipment and skill categories as tabs, each with its summon level, the shown one lit gold over a breathing
/// glow as the game's other tabs are.
/// </summary>
public sealed class SummonCategoryBar : Component
{
    public static readonly SummonCategory[] Categories = [SummonCategory.Weapon, SummonCategory.Armor, SummonCategory.Skill];
    const float BarHeight = 96, LevelWidth = 110;

    /// <summary>The close button of the rates and the level rewards.</summary>
    public const string CloseName = "BtnDialogClose";

    public readonly Node[] buttons = new Node[3];
    public readonly Label[] levels = new Label[3];
    readonly Node[] lit = new Node[3];
    public Node selectBtnEffect = null!;

    /// <summary>Each category's level label reads its current summon level; the glow starts breathing.</summary>
    public void Open()
    {
        for (int i = 0; i < Categories.Length; i++)
            levels[i].Text = Strings.Format(SummonTexts.Level, State.Data.Summon.getLevelData(Categories[i])?.level ?? 0);
        SelectionPulse.Start(selectBtnEffect);
    }

    public void Close() => SelectionPulse.Stop(selectBtnEffect);

    /// <summary>Lights the category's tab; other categories leave the lit one where it is.</summary>
    public void Select(SummonCategory cat)
    {
        int i = Array.IndexOf(Categories, cat);
        if (i < 0) return;
        for (int k = 0; k < lit.Length; k++) lit[k].SetActive(k == i);
        SelectionPulse.MoveUnder(selectBtnEffect, buttons[i]);
    }

    public static Node Template(out SummonCategoryBar bar, Action<SummonCategory> onSelect)
    {
        var b = new SummonCategoryBar();
        var row = Kit.Row(Kit.Gap);
        for (int i = 0; i < Categories.Length; i++)
        {
            var cat = Categories[i];
            var tab = Kit.Picture(KitSprites.TabOff, "BtnCat" + (int)cat).Height(BarHeight).GrowX();
            tab.AddChild(b.lit[i] = Kit.Picture(out var litImage, KitSprites.TabOn, "On").Fill().Hidden());
            litImage.RaycastTarget = false;
            Kit.Clickable(tab, () => onSelect(cat));
            tab.AddChild(Kit.Caption(out _, titleSummonCat(cat), TextStyle.Button, 24, HAlign.Left));
            tab.AddChild(Kit.Text(out b.levels[i], "", TextStyle.Number, HAlign.Right, "LblLevel").Width(LevelWidth)
                .Place(new(1, 0.5f), new(-24, 4), new(1, 0.5f)));
            b.buttons[i] = tab;
            row.AddChild(tab);
        }
        b.buttons[0].AddChild(b.selectBtnEffect = SelectionPulse.Make());
        b.selectBtnEffect.SetAsFirstSibling();
        b.lit[0].SetActive(true);
        bar = row.Add(b);
        return row.Named("Categories").Height(BarHeight);
    }

    /// <summary>A framed panel of a fixed size in the middle of the screen over a dim, with its close button in the top corner.</summary>
    public static Node Panel(Action onClose, float width, float height, params Node?[] body)
    {
        var root = Kit.Box("Dialog").Fill();
        root.AddChild(Kit.Dim());
        var panel = Kit.Picture(KitSprites.Window, "Panel").Size(width, height).Place(new(0.5f, 0.5f));
        panel.AddChild(Kit.Padded(Kit.Column(Kit.Gap, body), Kit.Margin * 1.5f).Fill().Named("Body"));
        root.AddChild(panel);
        // Inside the frame beside the heading, as the game's other small panels carry it, not hanging over the edge.
        panel.AddChild(Kit.CloseButton(onClose, CloseName).Place(new(1, 1), new(-Kit.Margin, -Kit.Margin), new(1, 1)));
        return root;
    }
}
