using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

// The stage's canvas: texts under the fade dim, the touch area over it, then the popups and the skip button.
public sealed partial class EventScenario
{
    /// <summary>Above the main display, below the popup layer.</summary>
    public const int CanvasOrder = 50;
    public const string SkipName = "BtnStorySkip", TouchName = "StoryTouch", TextbarName = "StoryTextbar", MainTextName = "StoryMainText";
    static readonly Vector2 Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0), TopRight = new(1, 1), TopLeft = new(0, 1);
    const float BarWidth = 1700, BarHeight = 250, Speaker = 210;
    const float PlateWidth = 1600, PlateHeight = 230, PlateY = 90, PlateInset = 30, PlateAlpha = 0.9f;
    /// <summary>The tap mark's place from the screen's bottom right: in the bar's corner, or in the narration plate's.</summary>
    internal static readonly Vector2 TouchInBar = new(-200, 64), TouchInPlate = new(-(960 - PlateWidth / 2) - 40, 540 + PlateY - PlateHeight / 2 + 40);
    /// <summary>How far the bar's texts stand right of the bar's edge to leave the speaker's picture its room.</summary>
    public const float SpeakerRoomWidth = Speaker + 30;

    void Layout()
    {
        Node.Add(new Canvas { SortOrder = CanvasOrder });
        canvas = Node.Get<UiRect>() ?? Node.Add<UiRect>();
        // The narration stands on a plate of its own: laid bare over the scene it ran across houses and sprites.
        var main = Kit.Picture(out var plate, KitSprites.Window, MainTextName).Size(PlateWidth, PlateHeight).Place(Centre, new(0, PlateY)).With(
            Kit.Text(out var mainLabel, "", TextStyle.Heading, HAlign.Center, "LblMain").Fill(PlateInset));
        plate.Color = Color.White.WithAlpha(PlateAlpha);
        plate.RaycastTarget = false;
        mainLabel.Wrap = true;
        textMain = main.Add(new SC_MainText { lbDesc = mainLabel });
        Node.AddChild(main);
        Node.AddChild(Textbar());
        dim = Kit.Picture(out var dimImage, "", "StoryDim").Fill().Get<Image>()!;
        dimImage.Color = Color.Black.WithAlpha(0);
        dimImage.RaycastTarget = false;
        Node.AddChild(dim.Node);
        Node.AddChild(Touch());
        popupParent = Kit.Box("StoryPopups").Fill();
        Node.AddChild(popupParent);
        btnSkipNode = Kit.Button(out btnSkip, Strings.get(StoryTexts.Skip), onBtnSkip, ButtonKind.Blue, SkipName)
            .Size(220, 84).Place(TopRight, new(-30, -30));
        Node.AddChild(btnSkipNode);
    }

    Node Textbar()
    {
        var bar = Kit.Picture(KitSprites.Window, TextbarName).Size(BarWidth, BarHeight).Place(Bottom, new(0, 30));
        bar.With(
            Kit.Picture(out var speaker, "", "Speaker").Size(Speaker, Speaker).Place(new(0, 0.5f), new(24, 0)),
            Kit.Text(out var title, "", TextStyle.Heading, HAlign.Left, "LblTitle").Size(BarWidth - Speaker - 90, 60).Place(TopLeft, new(Speaker + 54, -14)),
            Kit.Text(out var desc, "", TextStyle.Body, HAlign.Left, "LblDesc").Size(BarWidth - Speaker - 90, 110).Place(TopLeft, new(Speaker + 54, -78)),
            Kit.Text(out var sys, "", TextStyle.Muted, HAlign.Left, "LblSys").Size(BarWidth - Speaker - 90, 50).Place(TopLeft, new(Speaker + 54, -188)));
        speaker.RaycastTarget = false;
        speaker.PreserveAspect = true;
        title.Color = UiTheme.GoldLight;
        desc.Wrap = true;
        sys.Wrap = true;
        textbar = bar.Add(new SC_Textbar { lbDesc = desc, img = speaker, lbTitle = title, lbSys = sys });
        bar.Get<Image>()!.RaycastTarget = false;
        return bar;
    }

    Node Touch()
    {
        var n = Kit.Box(TouchName).Fill();
        n.Add(new Image { Color = Color.Black.WithAlpha(0.001f) });
        n.Add<Button>().OnClick.AddListener(onBtnTouch);
        iconTouch = Kit.Text(out var mark, "▼", TextStyle.Heading, HAlign.Center, "IconTouch").Fill();
        mark.Color = UiTheme.GoldLight;
        var holder = Kit.Box("TouchMark", iconTouch).Size(60, 60).Place(new(1, 0), TouchInBar);
        holder.Add(new TouchMarkPlace { scenario = this, mark = mark });
        objTouch = n;
        return n.With(holder);
    }
}

/// <summary>
/// Keeps the tap mark in the corner of what is being read, the narration's plate or the speaker's bar; with neither
/// shown it would float over the scene by itself, so it hides. The mark bobs inside this holder.
/// </summary>
sealed class TouchMarkPlace : Component
{
    public EventScenario scenario = null!;
    public Label mark = null!;

    protected override bool WantsUpdate => true;

    protected override void LateUpdate()
    {
        bool bar = scenario.textbar.Node.ActiveSelf, plate = !bar && scenario.textMain.Node.ActiveSelf;
        mark.Enabled = bar || plate;
        Node.Get<UiRect>()!.AnchoredPosition = plate ? EventScenario.TouchInPlate : EventScenario.TouchInBar;
    }
}
