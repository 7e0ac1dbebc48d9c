using System.Collections;
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Audio;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The credits roll: it fades in, shows the title picture, scrolls the lines up to the last, then fades out, with
/// its own music; the music before it comes back afterwards (once, and never as an empty track).
/// </summary>
public sealed partial class UICreators : Component
{
    // The lines wait below the bottom edge of the 1080-high canvas while the title shows.
    const float StartBelow = -1100, ScrollFrom = -450;

    public static string lastBgmName = "";
    public static bool isShow;
    /// <summary>Where the roll's settings come from; the built-in texts' file gives them.</summary>
    public static Func<InfoCreator?>? settings;
    /// <summary>Whether the game scene is the current one (the music goes back to the area's, else to the title's).</summary>
    public static Func<bool>? isGameScene;

    public Node itemParent = null!, lineTemplate = null!, spacerTemplate = null!;
    public readonly List<Label> itemLst = new();
    public readonly List<Node> emptyLst = new();
    public CanvasGroup cGroup = null!;
    public Image title = null!;
    /// <summary>Fades the title picture with what is drawn on it.</summary>
    public CanvasGroup titleGroup = null!;
    public InfoCreator creator = new();
    public Label? lastLb;

    public static void setLastBGM(string name) => lastBgmName = name;

    public void show()
    {
        isShow = true;
        creator = settings?.Invoke() ?? new InfoCreator();
        lineTemplate.SetActive(false);
        spacerTemplate.SetActive(false);
        Node.SetActive(true);
        titleGroup.Alpha = 0;
        cGroup.Alpha = 0;
        itemParent.Get<UiRect>()!.AnchoredPosition = new Vector2(0, StartBelow);
        if (SoundMan.Instance is { bgmCreators: { } clip } sound)
        {
            lastBgmName = sound.getCurrentBGMClipName();
            sound.playBGMCustom(clip, sound.bgmCreatorsVolume);
        }
        Fill();
        StartRoutine(Roll());
    }

    void Fill()
    {
        int n = creator.textLst.Count;
        for (int i = 0; i < n; i++)
        {
            var line = creator.textLst[i];
            if (i >= itemLst.Count)
            {
                itemLst.Add(lineTemplate.Clone(itemParent).Require<Label>());
                emptyLst.Add(spacerTemplate.Clone(itemParent));
            }
            var lb = itemLst[i];
            var gap = emptyLst[i];
            lb.Node.SetActive(true);
            gap.SetActive(i < n - 1);
            lb.Text = Strings.getLocal(line.localTextNo);
            lb.FontSize = line.font_size > 0 ? line.font_size : creator.font_size_default;
            // A line set smaller than the default is a heading (a role): it reads in gold over the names in cream.
            lb.Color = lb.FontSize < creator.font_size_default ? UiTheme.GoldLight : UiTheme.Cream;
            gap.Height(line.next_line_interval > 0 ? line.next_line_interval : creator.next_line_interval_default).Width(1);
            lastLb = lb;
        }
        for (int i = n; i < itemLst.Count; i++) { itemLst[i].Node.SetActive(false); emptyLst[i].SetActive(false); }
        if (n == 0) lastLb = null;
    }

    IEnumerator Roll()
    {
        var c = creator;
        cGroup.FadeTo(1, c.scene_fade_time, Ease.Linear);
        yield return Wait.Seconds(c.scene_fade_time + c.title_image_appear_time);
        titleGroup.FadeTo(1, c.title_image_fade_time, Ease.Linear);
        yield return Wait.Seconds(c.title_image_fade_time + c.title_image_keep_time);
        titleGroup.FadeTo(0, c.title_image_fade_time, Ease.Linear);
        yield return Wait.Seconds(c.title_image_fade_time);
        var content = itemParent.Get<UiRect>()!;
        LayoutRebuilder.ForceRebuild(itemParent);
        content.AnchoredPosition = new Vector2(0, ScrollFrom);
        float end = content.Height - (lastLb?.Rect.Height ?? 0);
        float duration = c.scroll_speed > 0 ? end / c.scroll_speed : 0;
        content.MoveAnchoredTo(new Vector2(0, end), duration, Ease.Linear);
        yield return Wait.Seconds(duration);
        if (c.scroll_finish_wait_time <= 0) yield break;
        yield return Wait.Seconds(c.scroll_finish_wait_time);
        // The roll fades out by itself first; the closing routine then runs as the close button's does.
        RestoreMusic();
        cGroup.FadeTo(0, c.scene_fade_time, Ease.Linear);
        yield return Wait.Seconds(c.scene_fade_time);
        onBtnHide();
    }

    /// <summary>The close button and the end of the roll: the music goes back, the panel fades out and hides.</summary>
    public void onBtnHide()
    {
        StopAllRoutines();
        StartRoutine(Closing());
    }

    IEnumerator Closing()
    {
        RestoreMusic();
        Tween.Kill(cGroup);
        cGroup.FadeTo(0, creator.scene_fade_time, Ease.Linear);
        yield return Wait.Seconds(creator.scene_fade_time);
        hide();
    }

    void RestoreMusic()
    {
        if (SoundMan.Instance is not { } sound) return;
        if (isGameScene?.Invoke() == true)
        {
            sound.playBGM(lastBgmName);
            lastBgmName = "";
        }
        else sound.playIntro();
    }

    public void hide()
    {
        StopAllRoutines();
        Tween.Kill(titleGroup);
        Tween.Kill(cGroup);
        itemParent.KillTweens();
        Tween.Kill(itemParent.Get<UiRect>()!);
        Node.SetActive(false);
        isShow = false;
    }
}
