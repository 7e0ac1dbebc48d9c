using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>
    /// A small badge at the foot of a list that shows while more of the list lies below its view, so text cut at the
    /// edge reads as "scroll on" rather than as cut off. It takes no touches.
    /// </summary>
    public static Node ScrollHint(ScrollView view, string name = "ScrollHint")
    {
        var badge = Picture(out var back, KitSprites.Notice, name).Size(HintSize, HintSize)
            .Place(new(1, 0), new(-Gap / 2, Gap / 2), new(1, 0));
        back.RaycastTarget = false;
        var arrow = Text(out var label, "▼", TextStyle.Number, HAlign.Center, "Arrow").Fill(6);
        label.RaycastTarget = false;
        badge.AddChild(arrow);
        badge.Add(new ScrollHintWatch { view = view });
        return badge;
    }

    const float HintSize = 48;

    sealed class ScrollHintWatch : Component
    {
        public ScrollView view = null!;
        Node? shown;

        protected override bool WantsUpdate => true;

        protected override void OnEnable() => shown = Node.Find("Arrow");

        protected override void Update()
        {
            var frame = view.Viewport ?? view.Node.Get<UiRect>();
            bool more = frame != null && view.Content.Height > frame.Height + 1 && view.VerticalNormalizedPosition > 0.01f;
            Node.Get<Image>()!.Enabled = more;
            shown?.SetActive(more);
        }
    }
}
