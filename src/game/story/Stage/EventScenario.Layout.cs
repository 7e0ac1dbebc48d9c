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
    /// <summary>How far the bar's texts stand right of the bar's edge to leave the speaker's picture its room.</summary>
    public const float SpeakerRoomWidth = Speaker + 30;

    void Layout()
    {
        Node.Add(new Canvas { SortOrder = CanvasOrder });
        canvas = Node.Get<UiRect>() ?? Node.Add<UiRect>();
        var main = Kit.Text(out var mainLabel, "", TextStyle.Heading, HAlign.Center, MainTextName).Size(1500, 360).Place(Centre, new(0, 90));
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
        iconTouch = Kit.Text("▼", TextStyle.Heading, HAlign.Center, "IconTouch").Size(60, 60).Place(new(1, 0), new(-200, 64));
        iconTouch.Get<Label>()!.Color = UiTheme.GoldLight;
        objTouch = n;
        return n.With(iconTouch);
    }
}
