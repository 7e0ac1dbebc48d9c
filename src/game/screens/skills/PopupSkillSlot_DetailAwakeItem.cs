using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Skills;

/// <summary>One awakening effect of the detail: its star, lit once the skill has woken that far, and its text.</summary>
public sealed class PopupSkillSlot_DetailAwakeItem : Component
{
    public const string StarOn = "image/skill/ui/awake_on", StarOff = "image/skill/ui/awake_off";
    const float Star = 44;

    public Node iconOn = null!, iconOff = null!;
    public Label lbEffect = null!;

    public void setOn(bool on)
    {
        iconOn.SetActive(on);
        iconOff.SetActive(!on);
        // The colour alone: restyling would turn the wrapping off.
        lbEffect.Color = UiTheme.Colour(on ? TextStyle.Body : TextStyle.Muted);
    }

    public void setEffect(string text) => lbEffect.Text = text;

    internal static Node Template()
    {
        var item = new PopupSkillSlot_DetailAwakeItem();
        var stars = Kit.Box("Star",
            item.iconOn = Kit.Picture(StarOn, "On").Fill(),
            item.iconOff = Kit.Picture(StarOff, "Off").Fill()).Size(Star, Star).Place(new(0, 1), new(0, -2), new(0, 1));
        // A column sets the text's width, so a long effect wraps onto more lines; the star stands in its left margin.
        var row = Kit.Column(0, Kit.Text(out item.lbEffect, "", TextStyle.Body, HAlign.Left, "LblEffect"), stars).Named("AwakeItem");
        row.Get<Tovrin.Platform.UI.ColumnLayout>()!.Padding = new Tovrin.Platform.UI.Padding(Star + Kit.Gap / 2, 0, 0, 0);
        item.lbEffect.Wrap = true;
        item.lbEffect.ShrinkToFit = false;
        row.Add(item);
        return row;
    }
}
