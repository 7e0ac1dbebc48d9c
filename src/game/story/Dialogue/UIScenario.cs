/*
 * Runs one scenario pack from fade-in to completion callback. show and setData load the lines,
 * coOpen darkens the screen and starts the first one, and coLine poses the speaker, types the
 * texts and hands over to coLineEnd, which raises the arrow and advances currIdx. Taps,
 * auto-advance and the auto switch go through onTouch, which starts the next line or, past the
 * last, coClose. coText marks a line still typing, the active arrow a line that may be left, and
 * isHide a dialogue that is closing or not yet opened.
 */
using System.Collections;
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Storage;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

/// <summary>
/// A dialogue over the running fight: the lines of a pack one by one, each spoken by a unit of either team that
/// talks while its text types. A tap completes the typing, then goes on; auto-advance and skip are offered.
/// </summary>
public sealed partial class UIScenario : Component
{
    /// <summary>A dialogue title of this number shows the player's nickname, not a text.</summary>
    public const int NicknameTitle = 30001;

    public const string AutoFlowKey = "tovrin_event_auto_flow";
    public const float DefaultFadeTime = 0.7f, HideDelay = 0.5f, EndAnimationGrace = 1;
    public const string CompanionIcon = "icon_el", CompanionIcon2 = "icon_masin", MeleeCompanionIcon = "icon_el_maou";

    public float FadeTime = DefaultFadeTime;
    public Action? actionComplete;
    public Toggle tgAuto = null!;
    public Node objArea = null!;
    public Button btnSkip = null!;
    public PlayerController? player;
    public InfoScenarioPack? infoPack;
    public List<InfoScenario> infoLst = new();
    public int currIdx;
    public bool isHide = true;
    public Image dim = null!;
    public Node next = null!;
    public Image img = null!;
    public Label lbTitle = null!, lbDesc = null!, lbSys = null!;
    public Routine? coText, coScenario;
    public Tween? twEffectText;
    Routine? fades;
    SpeakerRoom? room;

    /// <summary>Auto-advance, a device setting the toggle writes.</summary>
    public static bool useEventAutoFlow
    {
        get => Prefs.GetInt(AutoFlowKey) != 0;
        set => Prefs.SetInt(AutoFlowKey, value ? 1 : 0);
    }

    /// <summary>
    /// False also when there is no player or no stat block, so such a dialogue uses the non-melee
    /// animations, icon and text.
    /// </summary>
    bool heroMelee => player?.stat?.currStance == PlayerStance.Melee;

    public void show(PlayerController? p, InfoScenarioPack pack, Action onComplete)
    {
        player = p;
        Node.SetActive(true);
        actionComplete = onComplete;
        setData(pack);
    }

    public void setData(InfoScenarioPack pack)
    {
        infoPack = pack;
        isHide = false;
        infoLst = Config.getInfoScenario(pack.no);
        currIdx = 0;
        objArea.SetActive(false);
        // The last pack closed with its arrow up: left so, a tap during the fade-in would start a line twice over.
        next.SetActive(false);
        // Stops an opening that is still running, so its later steps cannot start a line or move
        // the dim for the new pack.
        StopRoutine(fades);
        fades = StartRoutine(coOpen());
    }

    /// <summary>
    /// With the default 0.7 s the screen darkens until 0.7, stays dark until 1.4 and is clear at
    /// 2.1. The first line starts at 0.7, under the dark screen, so its text is already under way
    /// when the view returns.
    /// </summary>
    IEnumerator coOpen()
    {
        Tween.Kill(dim);
        dim.Node.SetActive(true);
        dim.Alpha = 0;
        dim.FadeTo(1, FadeTime, Ease.Linear);
        yield return Wait.Seconds(FadeTime);
        objArea.SetActive(true);
        // Set without notifying, since onToggleAuto would write the setting back and could act as
        // a tap.
        tgAuto.SetIsOnWithoutNotify(useEventAutoFlow);
        startLine();
        if (player?.anim != null) player.anim.TimeScale = 1;
        foreach (var e in StageMan.inst?.teamEnemy.players.Members() ?? []) if (e.anim != null && e.Node.ActiveInHierarchy) e.anim.TimeScale = 1;
        yield return Wait.Seconds(FadeTime);
        dim.FadeTo(0, FadeTime, Ease.Linear);
        yield return Wait.Seconds(FadeTime);
        dim.Node.SetActive(false);
    }

    /// <summary>
    /// Ends the dialogue at once: the pack is not marked as shown and actionComplete is not called.
    /// The dim and the typing are tweens, which stopping routines does not end, so they are
    /// finished separately.
    /// </summary>
    public void forceHide()
    {
        StopAllRoutines();
        Tween.Kill(dim);
        StoryTyping.complete(lbDesc);
        StoryTyping.complete(lbSys);
        coText = coScenario = null;
        Node.SetActive(false);
    }

    /// <summary>
    /// Needs currIdx below infoLst.Count; onTouch checks this before calling.
    /// </summary>
    void startLine() => coScenario = StartRoutine(coLine(infoLst[currIdx]));

    IEnumerator coLine(InfoScenario line)
    {
        next.SetActive(false);
        coText = null;
        var speaker = speakerOf(line);
        if (line.formation_slot_no >= 0 && speaker != null)
        {
            // The player uses the b animations in melee stance and the a ones otherwise, teammates
            // the a ones, and enemies the ani_mon ones. A negative slot number means the line has
            // no speaker to animate.
            if (speaker == player) play(speaker.anim, heroMelee ? line.ani_char_b : line.ani_char_a, heroMelee ? line.ani_char_b_loop : line.ani_char_a_loop);
            else if (line.own_team) play(speaker.anim, line.ani_char_a, line.ani_char_a_loop);
            else play(speaker.anim, line.ani_mon, line.ani_mon_loop);
        }
        if (!heroMelee) play(companion, line.ani_char_masin, line.ani_char_masin_loop);
        btnSkip.Node.SetActive(!line.skip_btn_disappear);
        bool companionLine = line.icon_image is CompanionIcon or CompanionIcon2;
        // Only CompanionIcon is swapped for the melee picture; CompanionIcon2 keeps its own,
        // though both count as companion lines when the text is chosen below.
        string icon = line.icon_image == CompanionIcon && heroMelee ? MeleeCompanionIcon : line.icon_image;
        var sprite = icon.Length > 0 ? ResManager.ScenarioImage(icon) : null;
        if (sprite != null) img.Sprite = sprite;
        img.Node.SetActive(sprite != null);
        // Created once, before the first shift, because it records the labels' built positions as
        // their home. Made anew after a line without a picture, it would take the shifted
        // positions for home.
        room ??= new SpeakerRoom(SpeakerRoomWidth, lbTitle, lbDesc, lbSys);
        room.Fit(sprite != null);
        lbTitle.Node.SetActive(line.title_text_no > 0);
        if (line.title_text_no == NicknameTitle)
        {
            // Rich text is off for the nickname, so markup typed into a name shows as plain
            // characters; table texts turn it on again.
            lbTitle.Rich = false;
            lbTitle.Text = NetworkManager.nickName;
        }
        else if (line.title_text_no > 0)
        {
            lbTitle.Rich = true;
            lbTitle.Text = SC_MainText.getString(line.title_text_no);
        }
        var texts = new List<(Label, string)>();
        if (line.description_text_no > 0 || line.description_text_no2 > 0)
        {
            // The second text replaces the first only on a companion line in melee stance. With
            // numbers 0 and 52 outside melee, no is 0 and the description stays visible but empty.
            int no = companionLine && heroMelee && line.description_text_no2 > 0 ? line.description_text_no2 : line.description_text_no;
            texts.Add((lbDesc, no > 0 ? SC_MainText.getString(no) : ""));
        }
        lbDesc.Node.SetActive(texts.Count > 0);
        lbSys.Node.SetActive(line.sys_text_no > 0);
        if (line.sys_text_no > 0) texts.Add((lbSys, SC_MainText.getString(line.sys_text_no)));
        float longest = 0;
        foreach (var (label, text) in texts)
        {
            label.Text = "";
            float seconds = StoryTyping.duration(text);
            twEffectText = StoryTyping.type(label, text, seconds);
            // Both texts type at the same time, so the line waits for the slower: 2 s and 0.5 s
            // give 2 s. With no text it waits 0 s.
            longest = Math.Max(longest, seconds);
        }
        coText = StartRoutine(coTyping(longest));
        yield return coText;
        coScenario = null;
        yield return coLineEnd(line, speaker);
    }

    IEnumerator coTyping(float seconds)
    {
        yield return Wait.Seconds(seconds);
        completeTyping();
    }

    void completeTyping()
    {
        StoryTyping.complete(lbDesc);
        StoryTyping.complete(lbSys);
        twEffectText = null;
        coText = null;
    }

    /// <summary>
    /// Plays the closing animations and waits for them before the arrow appears. Until then coText
    /// is null and the arrow is down, so a tap does nothing.
    /// </summary>
    IEnumerator coLineEnd(InfoScenario line, PlayerableObject? speaker)
    {
        var ends = new List<TrackEntry>();
        if (line.formation_slot_no >= 0 && speaker != null)
        {
            string end = speaker == player ? (heroMelee ? line.ani_char_b_loop_end : line.ani_char_a_loop_end)
                : line.own_team ? line.ani_char_a_loop_end : line.ani_mon_loop_end;
            if (playOnce(speaker.anim, end) is { } e) ends.Add(e);
        }
        if (!heroMelee && playOnce(companion, line.ani_char_a_masin_end) is { } m) ends.Add(m);
        // An upper limit for the wait, in case an animation is replaced or slowed and never
        // reports done: with a longest ending of 1.2 s it gives up after 2.2 s. With no endings
        // the loop is not entered.
        float until = Time.Now + ends.Select(e => e.AnimationEnd).DefaultIfEmpty(0).Max() + EndAnimationGrace;
        while (ends.Exists(e => !e.IsDone) && Time.Now < until) yield return null;
        next.SetActive(true);
        // From here currIdx names the line to come. After the last of three lines it is 3, equal
        // to the count, which makes the next onTouch close the dialogue.
        currIdx++;
        if (!useEventAutoFlow) yield break;
        // Without settings, or with a value of 0, the next line follows at once.
        float pause = Config.settings?.ScenarioAutoSec ?? 0;
        if (pause > 0) yield return Wait.Seconds(pause);
        onTouch();
    }

    public void onTouch()
    {
        if (currIdx < infoLst.Count)
        {
            if (coText != null)
            {
                // The line waits for its typing: stopped, the line goes on to its ending at once.
                StopRoutine(coText);
                completeTyping();
            }
            else if (next.ActiveSelf)
            {
                SoundMan.Instance?.playClick(SoundMan.ClickName);
                startLine();
            }
            return;
        }
        // coClose sets isHide first, so further taps or a skip cannot start a second close.
        if (!isHide) StartRoutine(coClose());
    }

    public void onBtnSkip()
    {
        if (!isHide) StartRoutine(coClose());
    }

    public void onToggleAuto(bool on)
    {
        useEventAutoFlow = on;
        // Switching auto on while the arrow waits counts as a tap, but after the last line it does
        // not close the dialogue.
        if (on && next.ActiveSelf && currIdx < infoLst.Count) onTouch();
    }

    IEnumerator coClose()
    {
        isHide = true;
        if (infoPack != null) Data.Stage.setShown(infoPack.no);
        yield return null;
        Tween.Kill(dim);
        dim.Node.SetActive(true);
        dim.Alpha = 0;
        dim.FadeTo(1, FadeTime, Ease.Linear);
        // Shorter than the default fade, so the callback runs with the dim about 0.5 / 0.7 = 71%
        // dark. The node is left active; hiding it or showing another pack is up to the callback.
        yield return Wait.Seconds(HideDelay);
        var done = actionComplete;
        // Cleared before the call, so a callback that calls show again keeps the new handler it
        // sets.
        actionComplete = null;
        done?.Invoke();
    }

    PlayerableObject? speakerOf(InfoScenario line)
    {
        if (line.formation_slot_no < 0 || StageMan.inst is not { } stage) return null;
        return line.own_team ? stage.teamPlayer.getPlayer(line.formation_slot_no) : stage.teamEnemy.getPlayer(line.formation_slot_no);
    }

    SkeletonRenderer? companion => player?.masin?.skeleton;

    /// <summary>
    /// Plays name once and queues loop after it; if name is empty or unknown, loop starts directly.
    /// If neither exists, the current animation goes on.
    /// </summary>
    static void play(SkeletonRenderer? anim, string name, string loop)
    {
        if (anim?.Data == null) return;
        if (name.Length > 0 && anim.Data.FindAnimation(name) != null)
        {
            anim.SetAnimation(0, name, false);
            if (loop.Length > 0 && anim.Data.FindAnimation(loop) != null) anim.AddAnimation(0, loop, true);
        }
        else if (loop.Length > 0 && anim.Data.FindAnimation(loop) != null) anim.SetAnimation(0, loop, true);
    }

    static TrackEntry? playOnce(SkeletonRenderer? anim, string name) =>
        anim?.Data?.FindAnimation(name) != null && name.Length > 0 ? anim.SetAnimation(0, name, false) : null;
}
