/*
 * Shows one line of text on a strip and lets a timer do what a button does elsewhere: onOpen
 * schedules onBtn, which closes the popup and reports the next row.
 */
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Story;

/// <summary>A short message that closes itself a second after it opens.</summary>
public sealed class SC_Popup6 : SC_Popup
{
    public const float CloseAfter = 1;
    public Label lbDesc = null!;

    public override void onOpen()
    {
        lbDesc.Text = SC_MainText.getString(info.event_text1_no);
        // The second starts before the opening scale does, so those 0.1 s count towards it.
        Invoke(onBtn, CloseAfter);
    }

    /// <summary>
    /// A popup hidden early must not have its timer report a step afterwards.
    /// </summary>
    public override void onClose() => CancelInvoke(onBtn);

    public void onBtn()
    {
        hideAni();
        report(0);
    }

    public static Node Template()
    {
        var p = new SC_Popup6();
        var panel = Kit.Picture(Tovrin.Game.UI.Art.KitSprites.Notice, "Panel").Size(900, 130).Place(new(0.5f, 0.5f), new(0, 160));
        panel.With(Kit.Caption(out p.lbDesc, "", TextStyle.Heading, 16));
        p.lbDesc.Color = UiTheme.GoldLight;
        p.aniTarget = panel;
        var root = Kit.Box("StoryPopup6").Fill().With(panel);
        root.Add(p);
        return root;
    }
}
