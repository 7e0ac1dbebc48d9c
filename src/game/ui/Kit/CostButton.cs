using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>A button with a price. A price the player cannot pay greys the button but keeps it tappable, so it can say why.</summary>
public sealed class CostButton(Button button, Label caption, Image icon, Label amount) : Component
{
    public Button Button => button;
    public Label Caption => caption;
    public Image Icon => icon;
    public Label Amount => amount;

    /// <summary>Shows the currency's picture (none hides it) and the amount as text.</summary>
    public void SetCost(Sprite? picture, string amountText)
    {
        icon.Sprite = picture;
        icon.Node.SetActive(picture != null);
        amount.Text = amountText;
    }

    public void SetAffordable(bool affordable)
    {
        button.LooksDisabled = !affordable;
        amount.Color = affordable ? UiTheme.Colour(TextStyle.Button) : UiTheme.ShortText;
    }
}
