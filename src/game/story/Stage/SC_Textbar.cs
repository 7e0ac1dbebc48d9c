/*
 * Extends the main text player with a speaker's picture, name and a second line. Starting a step
 * goes through the base class, which resets state and launches the coroutine overridden here; the
 * picture is then set and the labels refitted. The coroutine fills the labels, types them
 * together, pauses and reports completion through the base class.
 */
using System.Collections;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

/// <summary>The text bar at the bottom of the stage: the speaker's picture and name, the spoken line and a system line.</summary>
public sealed class SC_Textbar : SC_MainText
{
    public const float AfterBar = 0.3f;
    public Image img = null!;
    public Label lbTitle = null!, lbSys = null!;
    System.Numerics.Vector2? sysHome;
    SpeakerRoom? room;

    public override void play(InfoEventScena row, Action onComplete)
    {
        base.play(row, onComplete);
        var sprite = row.icon_image.Length > 0 ? ResManager.ScenarioImage(row.icon_image) : null;
        if (sprite != null) img.Sprite = sprite;
        img.Node.SetActive(sprite != null);
        FitRoom();
    }

    /// <summary>
    /// Reads the picture node's own active flag, so play calls it after switching the picture on or
    /// off.
    /// </summary>
    void FitRoom()
    {
        room ??= new SpeakerRoom(EventScenario.SpeakerRoomWidth, lbTitle, lbDesc, lbSys);
        room.Fit(img.Node.ActiveSelf);
    }

    protected override IEnumerator coPlayScenario()
    {
        var row = info!;
        lbTitle.Node.SetActive(row.title_text_no > 0);
        if (row.title_text_no > 0) lbTitle.Text = getTitle(row.title_text_no);
        // A system line alone stands where the spoken line would.
        var sysRect = lbSys.Node.Get<UiRect>()!;
        // Remembered once, before the first move; otherwise a step with only a system line would
        // make the borrowed position permanent.
        sysHome ??= sysRect.AnchoredPosition;
        sysRect.AnchoredPosition = row.description_text_no > 0 ? sysHome.Value : lbDesc.Node.Get<UiRect>()!.AnchoredPosition;
        FitRoom();
        var texts = new List<(Label, string)>();
        foreach (var (label, no) in new[] { (lbDesc, row.description_text_no), (lbSys, row.sys_text_no) })
        {
            label.Node.SetActive(no > 0);
            label.Text = "";
            if (no > 0) texts.Add((label, getString(no)));
        }
        // With neither text the step still lasts the closing pause.
        if (texts.Count > 0) yield return typeTexts([.. texts]);
        yield return Wait.Seconds(AfterBar);
        finishPlay();
    }
}
