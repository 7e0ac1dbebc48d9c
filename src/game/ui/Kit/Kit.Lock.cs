using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>
    /// A cover over a button whose content is still locked: darkened, with a padlock. It hides itself once the
    /// content opens; a tap on it says what opens it.
    /// </summary>
    public static Node LockCover(Defines.ContentOpenCondType type, string name = "Lock")
    {
        var cover = Box(name).Fill();
        cover.Add(new Image { SpriteKey = KitSprites.White, Color = UiTheme.Dim with { A = LockDim } });
        cover.AddChild(Padlock());
        cover.Add<LockCaptionRoom>();
        var c = new OpenConditionComponent { type = type };
        c.btn = cover.Add(new Button { Transition = Transition.None });
        cover.Add(c);
        return cover;
    }

    const float LockSize = 40, LockDim = 0.45f, LockInset = 10;

    /// <summary>
    /// The padlock that marks a locked button, on its top right corner like a badge, clear of the caption in the
    /// middle: a button greyed with no padlock reads as broken, not as waiting for something.
    /// </summary>
    public static Node Padlock()
    {
        var n = Picture(KitSprites.Lock, "Padlock").Size(LockSize, LockSize * 1.18f).Place(new(1, 1), new(-LockInset, -LockInset), new(0.5f, 0.5f));
        n.Get<Image>()!.RaycastTarget = false;
        return n;
    }

    /// <summary>
    /// While a button is locked, its caption laid over the whole button gives up the padlock's corner: a long word
    /// shrinks beside the padlock instead of running under it. A caption placed apart (a tray button's, under its
    /// picture) is left alone, and the caption gets its room back once the content opens and the cover hides.
    /// </summary>
    sealed class LockCaptionRoom : Component
    {
        const float Room = LockSize + LockInset;
        UiRect? caption;

        protected override void OnEnable() => Take();
        protected override void OnParentChanged() { Give(); if (Node.ActiveInHierarchy) Take(); }
        protected override void OnDisable() => Give();

        void Take()
        {
            if (caption != null || Node.Parent?.Find("Caption")?.Get<UiRect>() is not { } rect) return;
            if (rect.AnchorMin != System.Numerics.Vector2.Zero || rect.AnchorMax != System.Numerics.Vector2.One) return;
            rect.SizeDelta -= new System.Numerics.Vector2(Room, 0);
            rect.AnchoredPosition -= new System.Numerics.Vector2(Room / 2, 0);
            caption = rect;
        }

        void Give()
        {
            if (caption == null) return;
            caption.SizeDelta += new System.Numerics.Vector2(Room, 0);
            caption.AnchoredPosition += new System.Numerics.Vector2(Room / 2, 0);
            caption = null;
        }
    }
}
