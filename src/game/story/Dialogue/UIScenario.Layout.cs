/*
 * Builds the dialogue's node tree in code and wires its controls to the handlers in the rest of
 * the class. Build adds the component first, because Bar and Auto are instance methods that fill
 * its image, label, arrow and toggle fields. It hands back the finished dialogue with its node
 * inactive, so nothing shows until show is called.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

// The dialogue's canvas: a tap area over the fight, the speaker's bar at the bottom, the auto switch and skip button
// at the top right, and the dim that covers the opening and the close.
public sealed partial class UIScenario
{
    /// <summary>Above the main display, below the story stage and the popups.</summary>
    public const int CanvasOrder = 40;
    public const string NodeName = "UIScenario", TapName = "ScenarioTap", SkipName = "BtnScenarioSkip", AutoName = "TgScenarioAuto", DescName = "LblScenarioDesc";
    const float BarWidth = 1600, BarHeight = 230, Speaker = 200;
    /// <summary>
    /// Width the texts gain when a line has no picture. They start at 200 + 50 = 250, so
    /// SpeakerRoom moves them to 250 - 230 = 20, the picture's own inset, and widens them from 1310
    /// to 1540; their right edge stays at 1560.
    /// </summary>
    const float SpeakerRoomWidth = Speaker + 30;
    static readonly Vector2 Bottom = new(0.5f, 0), TopRight = new(1, 1), TopLeft = new(0, 1);

    public static UIScenario Build(Node parent)
    {
        var node = parent.AddChild(new Node(NodeName));
        node.Add(new Canvas { SortOrder = CanvasOrder });
        var ui = node.Add(new UIScenario());
        var tap = Kit.Box(TapName).Fill();
        // Almost transparent, so the fight stays visible while the button still has an image
        // covering the screen to be hit on.
        tap.Add(new Image { Color = Color.Black.WithAlpha(0.001f) });
        tap.Add<Button>().OnClick.AddListener(ui.onTouch);
        ui.objArea = Kit.Box("Area").Fill().With(ui.Bar(), ui.Auto().Place(TopRight, new(-280, -30)));
        var skip = Kit.Button(out ui.btnSkip, Strings.get(StoryTexts.Skip), ui.onBtnSkip, ButtonKind.Blue, SkipName).Size(220, 84).Place(TopRight, new(-30, -30));
        ui.objArea.AddChild(skip);
        ui.dim = Kit.Picture(out var dim, "", "ScenarioDim").Fill().Get<Image>()!;
        dim.Color = Color.Black;
        dim.RaycastTarget = false;
        // Order matters: the tap area lies beneath the controls, so the skip and auto buttons get
        // their own touches, and the dim covers both but lets touches through.
        node.With(tap, ui.objArea, ui.dim.Node);
        node.SetActive(false);
        return ui;
    }

    Node Bar()
    {
        var bar = Kit.Picture(KitSprites.Window, "ScenarioBar").Size(BarWidth, BarHeight).Place(Bottom, new(0, 30));
        bar.With(
            Kit.Picture(out img, "", "Speaker").Size(Speaker, Speaker).Place(new(0, 0.5f), new(20, 0)),
            Kit.Text(out lbTitle, "", TextStyle.Heading, HAlign.Left, "LblScenarioTitle").Size(BarWidth - Speaker - 90, 56).Place(TopLeft, new(Speaker + 50, -12)),
            Kit.Text(out lbDesc, "", TextStyle.Body, HAlign.Left, DescName).Size(BarWidth - Speaker - 90, 100).Place(TopLeft, new(Speaker + 50, -70)),
            Kit.Text(out lbSys, "", TextStyle.Muted, HAlign.Left, "LblScenarioSys").Size(BarWidth - Speaker - 90, 44).Place(TopLeft, new(Speaker + 50, -172)),
            next = Kit.Text("▼", TextStyle.Heading, HAlign.Center, "Next").Size(60, 60).Place(new(1, 0), new(-50, 20)));
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        lbTitle.Color = UiTheme.GoldLight;
        lbDesc.Wrap = lbSys.Wrap = true;
        next.Get<Label>()!.Color = UiTheme.GoldLight;
        // The window and the portrait ignore touches, so a tap on the bar reaches the tap area
        // behind it.
        bar.Get<Image>()!.RaycastTarget = false;
        return bar;
    }

    Node Auto()
    {
        var n = Kit.Picture(KitSprites.ButtonBlue, AutoName).Size(200, 84);
        var lit = Kit.Picture(out var on, KitSprites.ButtonGold, "On").Fill();
        on.RaycastTarget = false;
        n.With(lit, Kit.Caption(out _, Strings.get(StoryTexts.Auto), TextStyle.Button));
        tgAuto = n.Add<Toggle>();
        tgAuto.Graphic = on;
        tgAuto.OnValueChanged.AddListener(onToggleAuto);
        return n;
    }
}
