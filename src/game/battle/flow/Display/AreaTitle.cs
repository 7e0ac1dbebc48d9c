/*
 * Drives an area banner as plain values that AreaTitleView copies to the screen each LateUpdate.
 * The dim and the title run side by side: showFade moves the dim, while play starts coTitleEffect,
 * which starts coTextEffect and, in All mode, later the dim's fade-out. Whichever of dim and text
 * ends last switches the node off, so each first checks the other: isShowingFade for the dim, the
 * title and text handles for the title.
 */
using System.Collections;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Battle;

/// <summary>
/// The banner that announces an area: a full-screen dim that fades in and out, the area's name over a coloured
/// sub-line, and a title animation. The main display drives it around area entries, stage moves and step backs.
/// </summary>
public sealed class AreaTitle : Component
{
    public enum AniType { All = 0, Show = 1 }
    public const float DimFade = 1, TitleDelay = 0.3f, TextDelay = 0.4f, TextOpen = 0.5f, TextHold = 1.05f, TextFade = 1;
    /// <summary>The title animation's length; the dim fades out after 0.6 of it.</summary>
    public float titleAnimationEnd = 2.5f;

    public bool hasDim = true;
    /// <summary>
    /// Stays true during the fade-out too, and turns false when that has finished or forceHide
    /// runs.
    /// </summary>
    public bool isShowingFade;
    public float dimAlpha, nameAlpha, labelsOpen, animAlpha;
    public bool animShown;
    public string areaName = "", areaType = "";
    public Color subColor = Color.White;
    Routine? dimFade, title, text;

    public void showFadeForce()
    {
        Node.SetActive(true);
        isShowingFade = true;
        stopDim();
        if (hasDim) dimAlpha = 1;
    }

    public void forceShowFade() => showFadeForce();

    public void showFade(bool isShow)
    {
        Node.SetActive(true);
        stopDim();
        // With no dim there is nothing to wait for, so a fade-out completes within this call.
        if (!hasDim) { if (!isShow) onCompleteFadeOut(); else isShowingFade = true; return; }
        if (isShow)
        {
            isShowingFade = true;
            dimFade = StartRoutine(fadeDim(0, 1, null));
        }
        else dimFade = StartRoutine(fadeDim(1, 0, onCompleteFadeOut));
    }

    void stopDim()
    {
        StopRoutine(dimFade);
        dimFade = null;
    }

    IEnumerator fadeDim(float from, float to, Action? done)
    {
        for (float t = 0; t < DimFade; t += Time.Delta)
        {
            dimAlpha = from + (to - from) * (t / DimFade);
            yield return null;
        }
        dimAlpha = to;
        dimFade = null;
        done?.Invoke();
    }

    public void onCompleteFadeOut()
    {
        isShowingFade = false;
        if (title == null && text == null) Node.SetActive(false);
    }

    public void forceHide()
    {
        clearTItleEffect();
        stopDim();
        isShowingFade = false;
        dimAlpha = 0;
        Node.SetActive(false);
    }

    public void clearTItleEffect()
    {
        StopRoutine(title);
        StopRoutine(text);
        title = text = null;
        animShown = false;
    }

    public void play(string str, string strSub, Color color, AniType aniType)
    {
        Node.SetActive(true);
        clearTItleEffect();
        if (!isShowingFade) showFade(true);
        // A vertical scale of 0 keeps the new texts unseen until coTextEffect opens them.
        labelsOpen = 0;
        areaName = str;
        areaType = strSub;
        subColor = color;
        nameAlpha = 1;
        title = StartRoutine(coTitleEffect(aniType));
    }

    /// <summary>
    /// In All mode with the default length, counted from play, the dim starts to fade at 0.3 + 0.6
    /// * 2.5 = 1.8 s and is gone at about 2.8 s; the text ends at 0.3 + 0.4 + 0.5 + 1.05 + 1 = 3.25
    /// s, so it switches the node off.
    /// </summary>
    public IEnumerator coTitleEffect(AniType aniType)
    {
        yield return Wait.Seconds(TitleDelay);
        animShown = true;
        animAlpha = 1;
        float fadeOutAt = Time.Now + 0.6f * titleAnimationEnd;
        text = StartRoutine(coTextEffect(aniType));
        if (aniType == AniType.All)
        {
            while (Time.Now <= fadeOutAt) yield return null;
            // Cleared first because onCompleteFadeOut, which runs inside the next call when there
            // is no dim, keeps the node on while a title is set.
            title = null;
            showFade(false);
        }
        else
        {
            yield return Wait.Seconds(0.5f);
            title = null;
        }
    }

    public IEnumerator coTextEffect(AniType aniType)
    {
        yield return Wait.Seconds(TextDelay);
        for (float t = 0; t < TextOpen; t += Time.Delta)
        {
            labelsOpen = t / TextOpen;
            yield return null;
        }
        labelsOpen = 1;
        // Show leaves the texts open at full opacity until a later call, such as forceHide or
        // fadeoutEffect, removes them.
        if (aniType == AniType.Show) { text = null; yield break; }
        yield return Wait.Seconds(TextHold);
        for (float t = 0; t < TextFade; t += Time.Delta)
        {
            nameAlpha = 1 - t / TextFade;
            yield return null;
        }
        nameAlpha = 0;
        text = null;
        if (!isShowingFade) Node.SetActive(false);
    }

    /// <summary>Fades the texts and the animation out, then calls back (a story popup's own title).</summary>
    public void fadeoutEffect(Action complete) => StartRoutine(fadeOut(complete));

    /// <summary>
    /// Changes neither the dim nor the node's active state; what follows is left to the callback.
    /// </summary>
    IEnumerator fadeOut(Action complete)
    {
        for (float t = 0; t < TextFade; t += Time.Delta)
        {
            nameAlpha = animAlpha = 1 - t / TextFade;
            yield return null;
        }
        nameAlpha = animAlpha = 0;
        complete();
    }
}
