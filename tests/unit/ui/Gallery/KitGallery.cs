/*
 * Holds the gallery's state and answers its presses. Register enters the scene under SceneName;
 * when the component is created, OnCreate builds the tree, fills the cells and selects one. A
 * click on a cell goes to Select, which moves the mark and rewrites the detail block, while the
 * buttons change only their own texts or state, or raise a popup. Tests read the outcome from
 * Upgrades, SelectedTab and the nodes.
 */
using System.Globalization;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.UI;

/// <summary>
/// Every piece of the kit on one screen, with made-up contents, for the kit's tests to press. It lives with the tests:
/// the game has no such screen.
/// </summary>
public sealed partial class KitGallery : Component
{
    public const string SceneName = "kit-gallery";
    static readonly string[] tabNames = ["마법 무기", "근접 무기", "방어구", "보조 장비", "코스튬"];
    /// <summary>
    /// 18 cells with 3 to a grade give the grades 0 to 5.
    /// </summary>
    const int Cells = 18, CellsPerGrade = 3;

    TabBar tabs = null!;
    Node grid = null!;
    Label lbName = null!, lbGrade = null!, lbPower = null!;
    Gauge gauge = null!;
    CostButton cost = null!;
    Button btnEquip = null!;
    readonly List<CellParts> cells = new();

    public int Upgrades { get; private set; }
    /// <summary>
    /// Reads the tab bar itself, so it can be asked only after OnCreate has run.
    /// </summary>
    public int SelectedTab => tabs.Selected;

    public static void Register(Engine engine) =>
        engine.Scenes.Register(SceneName, root => root.AddChild(new Node("Gallery")).Add(new KitGallery()));

    protected internal override void OnCreate()
    {
        Layout();
        for (int i = 0; i < Cells; i++) Fill(i);
        Select(4);
        tabs.SetDot(2, true);
    }

    /// <summary>
    /// Cell 7, for example, gets grade 7 / 3 = 2, step 7 % 3 + 1 = 2 and the count +26; the last
    /// cell, 17, still has +6.
    /// </summary>
    void Fill(int i)
    {
        var cell = cells[i];
        Kit.SetGrade(cell, i / CellsPerGrade);
        cell.Corner.Text = string.Create(CultureInfo.InvariantCulture, $"{i % CellsPerGrade + 1}단계");
        cell.Count.Text = string.Create(CultureInfo.InvariantCulture, $"+{40 - i * 2}");
        Kit.SetIcon(cell, Tovrin.Platform.Graphics.Sprites.Find(i % 2 == 0 ? Tovrin.Game.UI.Art.KitSprites.Crystal : Tovrin.Game.UI.Art.KitSprites.Orb));
    }

    void Select(int i)
    {
        // Sets the mark on every cell, not just the new one, so the old selection goes out without
        // being remembered.
        for (int c = 0; c < cells.Count; c++) cells[c].Select.Node.SetActive(c == i);
        lbName.Text = string.Create(CultureInfo.InvariantCulture, $"별무리 지팡이 +{40 - i * 2}");
        lbGrade.Text = "영웅";
        lbGrade.Color = UiTheme.Grade(i / CellsPerGrade);
        gauge.Set((i % 5 + 1) / 5f, string.Create(CultureInfo.InvariantCulture, $"{i % 5 + 1}/5"));
    }

    /// <summary>
    /// Nothing to do here: the tab bar keeps its own selection.
    /// </summary>
    void OnTab(int i) { }

    void OnUpgrade()
    {
        // Raised before the texts are written, so they show the new state: two presses give +196%
        // and 3,400. The icon is passed back in because SetCost takes both.
        Upgrades++;
        lbPower.Text = string.Create(CultureInfo.InvariantCulture, $"+{184 + Upgrades * 6}%");
        cost.SetCost(cost.Icon.Sprite, string.Create(CultureInfo.InvariantCulture, $"{3200 + Upgrades * 100:#,0}"));
    }

    /// <summary>
    /// Works once; after that the button is disabled and takes no further press.
    /// </summary>
    void OnEquip() => btnEquip.Interactable = false;

    void OnNotice() => PopupManager.showNoOverwarp<PopupNoti>("PopupNotiSimple")?.play("장비를 장착했습니다.", true);

    /// <summary>
    /// Only asks; no handler is attached to the answer.
    /// </summary>
    void OnClose() => PopupManager.show<PopupNoti_OKCancel>()?.play("도구 모음을 닫을까요?", true);
}
