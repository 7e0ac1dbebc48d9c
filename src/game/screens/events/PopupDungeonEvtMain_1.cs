/*
 * Shows the picture, title and message of a dungeon that has no steps to pick. Template builds the
 * body and Frame adds the foot row and the dim; the base class's setData then sets area and calls
 * onShow, which fills the body from it.
 */
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The panel of a plain event dungeon: a picture with a title and a message; no step choice and no sweep.</summary>
public sealed class PopupDungeonEvtMain_1 : PopupDungeonEvtMain_Sub
{
    public Label lbTitle = null!, lbMessage = null!;
    public Image imgMain = null!;

    public static Node Template()
    {
        var p = new PopupDungeonEvtMain_1();
        var body = Kit.Column(Kit.Gap,
            Kit.Picture(out p.imgMain, "", "ImgMain").Grow(),
            Kit.Text(out p.lbTitle, "", TextStyle.Heading, HAlign.Center, "LblTitle").Height(60),
            Kit.Text(out p.lbMessage, "", TextStyle.Body, HAlign.Center, "LblMessage").Height(90));
        p.imgMain.PreserveAspect = true;
        p.lbMessage.Wrap = true;
        return Frame(p, "Panel1", body);
    }

    public override void onShow()
    {
        // With no subAnt row or no image name the picture is null, and the image is switched off
        // below.
        var picture = string.IsNullOrEmpty(area.subAnt?.tip_image) ? null : ResManager.ImageEvtDungeon(area.subAnt.tip_image);
        imgMain.Sprite = picture;
        imgMain.Enabled = picture != null;
        // A missing row or a number of 0 or less gives an empty text, which also clears what an
        // earlier dungeon left.
        lbTitle.Text = area.subAnt is { tip_text_no: > 0 } a ? Strings.get(a.tip_text_no) : "";
        lbMessage.Text = area.subAnt is { tip_text2_no: > 0 } b ? Strings.get(b.tip_text2_no) : "";
    }

    public override void onHide() => CancelInvoke();
}
