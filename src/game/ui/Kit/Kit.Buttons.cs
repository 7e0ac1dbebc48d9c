using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>The size a button asks for unless the layout says otherwise.</summary>
    public const float ButtonWidth = 300, ButtonHeight = 100;

    public static Node Button(string caption, Action onClick, ButtonKind kind = ButtonKind.Blue, string name = "Button") =>
        Button(out _, out _, caption, onClick, kind, name);

    public static Node Button(out Button button, string caption, Action onClick, ButtonKind kind = ButtonKind.Blue,
        string name = "Button") => Button(out button, out _, caption, onClick, kind, name);

    /// <summary>A button of a kit colour with its caption; not interactable, it turns grey and swallows taps.</summary>
    public static Node Button(out Button button, out Label caption, string caption0, Action onClick,
        ButtonKind kind = ButtonKind.Blue, string name = "Button")
    {
        var n = ButtonBase(out button, kind, onClick, name);
        n.AddChild(Caption(out caption, caption0, TextStyle.Button, 12));
        return n.Size(ButtonWidth, ButtonHeight);
    }

    /// <summary>The red close button of windows, top right.</summary>
    public static Node CloseButton(Action onClose, string name = "BtnClose")
    {
        var n = Picture(out var image, KitSprites.Close, name);
        image.Type = ImageType.Simple;
        Clickable(n, onClose);
        return n.Size(CloseSize, CloseSize * 0.72f);
    }

    public const float CloseSize = 124;

    internal static Node ButtonBase(out Button button, ButtonKind kind, Action onClick, string name)
    {
        var n = Picture(kind.Sprite(), name);
        button = Clickable(n, onClick);
        button.Transition = Transition.SpriteSwap;
        button.DisabledSprite = Sprites.Find(KitSprites.ButtonGrey);
        return n;
    }

    /// <summary>Makes any kit node a button that bounces and clicks when pressed.</summary>
    public static Button Clickable(Node n, Action onClick)
    {
        var b = n.Add<Button>();
        b.OnClick.AddListener(onClick);
        n.Add<ButtonClickEffect>();
        return b;
    }

    /// <summary>Recolours a kit button (a main action that becomes a plain one).</summary>
    public static void SetKind(Button button, ButtonKind kind)
    {
        if (button.Node.Get<Image>() is not { } image) return;
        button.SetNormalSprite(Sprites.Find(kind.Sprite()));
        image.Type = ImageType.Sliced;
    }

    /// <summary>Buttons in a row, centred, as at the foot of a dialog.</summary>
    public static Node Footer(params Node?[] buttons)
    {
        // The buttons keep the width they ask for and sit centred; none stretches.
        return Row(Gap * 2, buttons).Named("Footer").Height(ButtonHeight);
    }

    /// <summary>A button with a price: caption, the currency's picture and the amount (gold unless set otherwise).</summary>
    public static Node CostButton(out CostButton cost, string caption, Action onClick, ButtonKind kind = ButtonKind.Gold,
        string name = "BtnCost")
    {
        var n = ButtonBase(out var button, kind, onClick, name);
        var row = Row(10,
            Text(out var lbCaption, caption, TextStyle.Button).Grow(),
            Picture(out var icon, "", "Icon").Size(CostIcon, CostIcon),
            Text(out var lbAmount, "", TextStyle.Button, HAlign.Left, "Amount").Grow());
        row.Get<RowLayout>()!.Padding = new Padding(24, 24, 8, 14);
        n.AddChild(row.Fill());
        icon.PreserveAspect = true;
        cost = n.Add(new CostButton(button, lbCaption, icon, lbAmount));
        return n.Size(ButtonWidth * 1.4f, ButtonHeight);
    }

    const float CostIcon = 52;
}
