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
        // The padlock sits on the corner like a badge, clear of the caption in the middle.
        cover.AddChild(Picture(KitSprites.Lock, "Padlock").Size(LockSize, LockSize * 1.18f)
            .Place(new(1, 1), new(-LockInset, -LockDrop), new(0.5f, 0.5f)));
        var c = new OpenConditionComponent { type = type };
        c.btn = cover.Add(new Button { Transition = Transition.None });
        cover.Add(c);
        return cover;
    }

    const float LockSize = 40, LockDim = 0.45f, LockInset = 12, LockDrop = 2;
}
