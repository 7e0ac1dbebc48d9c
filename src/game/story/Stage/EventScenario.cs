/*
 * Holds what a story scene shows and gives the steps their calls to change it. OnCreate builds the
 * canvas, setFormation supplies the world, and init clears the last scene and takes the skip and
 * next callbacks. Backgrounds, actors and effects are created under formations, so without a world
 * none appear. Touches come back through onBtnTouch and onBtnSkip, while popups answer through the
 * onOK passed when they were opened.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

/// <summary>
/// The story stage: the world with background, actors and effects on formation slots, and over it the main text,
/// the text bar, a dim for fades, the touch area with its bobbing icon, the popups and the skip button. The steps
/// of the story machine act on it.
/// </summary>
public sealed partial class EventScenario : Component
{
    public const string ForceClear = "force_clear";
    public const float TouchBob = -10, TouchBobSeconds = 1.5f;

    public static EventScenario? inst { get; private set; }
    public Action? actionSkip, actionNext;
    public EventScenarioWorld? world;
    public Node? formations;
    public UiRect canvas = null!;
    public Node popupParent = null!;
    public SC_Textbar textbar = null!;
    public SC_MainText textMain = null!;
    public Node objTouch = null!;
    public Node iconTouch = null!;
    public Tween? twTouch;
    public Image dim = null!;
    public Button btnSkip = null!;
    public Node btnSkipNode = null!;
    /// <summary>The popup a step opened, until it is gone.</summary>
    public SC_Popup? popup;
    public readonly Dictionary<int, SC_Actor> actorMap = new();
    public readonly Dictionary<string, List<SC_VFX>> vfxMap = new(StringComparer.Ordinal);
    public Node? bg;
    /// <summary>
    /// The icon's place before any bobbing, which the bob is measured from and returns to.
    /// </summary>
    Vector3 iconRest;

    protected override void OnCreate()
    {
        inst = this;
        // Layout creates iconTouch, so its rest position can be read only afterwards.
        Layout();
        iconRest = iconTouch.LocalPosition;
    }

    protected override void OnDestroy()
    {
        // A newer stage may have taken over inst already, and it must not be cleared by the old
        // one.
        if (inst == this) inst = null;
        actionSkip = actionNext = null;
    }

    public void show(bool isShow)
    {
        Node.SetActive(isShow);
        if (isShow) formations?.SetActive(true);
        else formations?.SetActive(false);
    }

    public void setFormation(EventScenarioWorld w)
    {
        world = w;
        formations = w.Node;
    }

    public void init(Action onSkip, Action onNext)
    {
        actionSkip = onSkip;
        actionNext = onNext;
        clearActors();
        hideAllVFX();
        setBG(ForceClear);
        textbar.hide();
        textMain.hide();
        // A fade still running would overwrite the alpha set next.
        Tween.Kill(dim);
        dim.Alpha = 0;
        setTouch(false);
    }

    public void setTouch(bool enable)
    {
        objTouch.SetActive(enable);
        if (enable)
        {
            // Enabling twice keeps the running bob; a second tween would fight it over the same
            // position. onBtnTouch hides the area without ending the bob, so this case is common.
            if (twTouch is { IsDone: false }) return;
            twTouch = iconTouch.MoveLocalY(iconRest.Y + TouchBob, TouchBobSeconds).SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            twTouch?.Kill();
            twTouch = null;
            // The bob can be stopped anywhere on its way, so the icon is put back for the next
            // start.
            iconTouch.LocalPosition = iconRest;
        }
    }

    public void setBG(string name)
    {
        // The old background goes first, even when the new name is missing or there is no world.
        if (bg != null && !bg.IsDestroyed) bg.Destroy();
        bg = null;
        if (name == ForceClear || formations == null) return;
        bg = EvtScenaRes.getBG(name, formations);
        if (bg == null) Log.Warning($"story background missing: {name}");
    }

    public void setBGM(string name)
    {
        // While UICreators is shown the music is not touched; the name is only noted there, with
        // ForceClear stored as an empty one.
        if (UICreators.isShow)
        {
            UICreators.lastBgmName = name == ForceClear ? "" : name;
            return;
        }
        if (name == ForceClear) SoundMan.Instance?.StopBGM();
        else SoundMan.Instance?.playBGM(name);
    }

    public void setActor(InfoEventScenaActorPack pack)
    {
        // A new pack replaces the whole cast, and this happens even without a world to put actors
        // in.
        clearActors();
        if (formations == null) return;
        foreach (var row in Config.getInfoEvtScenaActors(pack.no) ?? [])
        {
            var actor = EvtScenaRes.getActor(row.actor_prefabs_name, formations);
            actor.Node.WorldPosition = slotPos(pack.formation_no, row.formation_slot_no);
            actor.targetPos = actor.Node.WorldPosition;
            actor.setData(row);
            actorMap[row.actor_no] = actor;
        }
    }

    void clearActors()
    {
        foreach (var a in actorMap.Values) if (!a.IsDestroyed) a.Node.Destroy();
        actorMap.Clear();
    }

    /// <summary>
    /// Throws when the number is not in the current cast.
    /// </summary>
    public SC_Actor getActor(int actorNo) => actorMap[actorNo];

    /// <summary>A slot's place in the world; the origin for a formation or slot that does not exist.</summary>
    public Vector3 slotPos(int formationNo, int slot)
    {
        var formation = formations?.Find(EventScenarioWorld.FormationPrefix + formationNo);
        // Slots count from 1 and children from 0: slot 3 needs at least three children and reads
        // child 2.
        if (formation == null || slot <= 0 || formation.ChildCount < slot) return Vector3.Zero;
        return formation.GetChild(slot - 1).WorldPosition;
    }

    public void showVFX(string name, Vector3 position)
    {
        if (formations == null) return;
        var fx = EvtScenaRes.getVFX(name, formations);
        fx.Node.WorldPosition = position;
        // One name may be shown several times, so effects are kept in a list and hideVFX removes
        // them together.
        if (!vfxMap.TryGetValue(name, out var list)) vfxMap[name] = list = new();
        list.Add(fx);
    }

    public void hideVFX(string name)
    {
        if (!vfxMap.Remove(name, out var list)) return;
        foreach (var fx in list) if (!fx.IsDestroyed) fx.Node.Destroy();
    }

    public void hideAllVFX()
    {
        // The keys are copied because hideVFX removes entries from the map being walked.
        foreach (var name in vfxMap.Keys.ToList()) hideVFX(name);
    }

    public void showBtnSkip(bool isShow)
    {
        btnSkipNode.SetActive(isShow);
        if (isShow) btnSkip.Interactable = true;
    }

    public void onBtnSkip()
    {
        // Blocks repeated presses until showBtnSkip(true) enables the button again.
        btnSkip.Interactable = false;
        actionSkip?.Invoke();
    }

    /// <summary>Types 1 and 2 fade the dim in from black, 3 and 4 out to black.</summary>
    public void fade(Defines.FadeType type, float seconds)
    {
        float from, to;
        switch (type)
        {
            case Defines.FadeType.StartFadeIn or Defines.FadeType.EndFadeIn: (from, to) = (1, 0); break;
            case Defines.FadeType.StartFadeOut or Defines.FadeType.EndFadeOut: (from, to) = (0, 1); break;
            default: return;
        }
        // An earlier fade is ended first, or two tweens would set the alpha at once.
        Tween.Kill(dim);
        dim.Alpha = from;
        dim.FadeTo(to, seconds, Ease.Linear);
    }

    /// <summary>One touch completes one text at a time, the bar first; a touch with nothing typing moves on.</summary>
    public void onBtnTouch()
    {
        if (textbar.isTyping) textbar.fastPlay();
        else if (textMain.isTyping) textMain.fastPlay();
        else
        {
            // Further touches are shut out until a step calls setTouch(true), so one touch cannot
            // advance twice.
            objTouch.SetActive(false);
            actionNext?.Invoke();
        }
    }

    public void showPopup(InfoEventScena row, Action<int> onOK)
    {
        if (row.event_popup_type <= 0) return;
        open(EvtScenaRes.getPopup(row.event_popup_type.ToString(System.Globalization.CultureInfo.InvariantCulture), popupParent), row, onOK);
    }

    public void showIndicatePopup(int formationNo, InfoEventScena row, Action<int> onOK)
    {
        var p = EvtScenaRes.getTouchPopup(popupParent);
        if (p == null) return;
        if (world != null)
        {
            // Viewport shares become offsets from the canvas centre: on a canvas 1920 wide, X =
            // 0.75 gives 1440 - 960 = 480, and 0.5 gives 0.
            var vp = world.cam.WorldToViewport(slotPos(formationNo, row.touch_slot_no));
            var size = canvas.Size;
            p.Node.LocalPosition = new Vector3(vp.X * size.X - size.X / 2, vp.Y * size.Y - size.Y / 2, 0);
        }
        open(p, row, onOK);
    }

    public void showSelectPopup(InfoEventScena row, Action<int> onOK) => open(EvtScenaRes.getSelectJumpPopup(popupParent), row, onOK);

    void open(SC_Popup? p, InfoEventScena row, Action<int> onOK)
    {
        if (p == null) return;
        // The current popup is known before its set-up runs, which may already close it again.
        popup = p;
        // The callback compares first, so an old popup that finishes closing late does not clear a
        // newer one opened meanwhile.
        p.setData(row, () => { if (popup == p) popup = null; }, onOK);
    }
}
