using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// The guide pointer: one layer over every screen that points at the button the current guide quest wants pressed,
/// following it from screen to screen, and goes away once the player does what the quest asks or reaches its goal.
/// Its anchors are its children, named by their numbers.
/// </summary>
public sealed class UIGuideQuest : Component
{
    public const string EffectFolder = "Guide/", NodeName = "UIGuideQuest";

    public static UIGuideQuest? inst { get; private set; }

    public readonly Dictionary<int, Node> childMap = new();
    public InfoQuestGuide? info;
    public UIEffectQuestGuide? currentEffect;
    public readonly List<UIEffectQuestGuide> effectLst = new();
    public Vector2 savedPos;
    int anchor;

    /// <summary>The layer over the popups, under the UI effect layer; made once, with its anchors.</summary>
    public static UIGuideQuest Create(Node effectLayer)
    {
        if (inst is { IsDestroyed: false } live) return live;
        var layer = Kit.Box(NodeName).Fill();
        foreach (var no in GuideAnchors.Paths.Keys.Append(GuideAnchors.SkillAuto))
            layer.AddChild(Kit.Box(no.ToString(System.Globalization.CultureInfo.InvariantCulture)).Hidden());
        effectLayer.AddChild(layer);
        return layer.Add(new UIGuideQuest());
    }

    protected override void OnCreate()
    {
        inst = this;
        foreach (var child in Node.Children)
            if (int.TryParse(child.Name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int no))
                childMap[no] = child;
        StateHooks.guidePlay = play;
        StateHooks.guidePlaySkillAuto = playSkillAuto;
        StateHooks.guideStop = stopCurrent;
        Data.Quest.guideAction = onAction;
        UiHooks.guideAction = onMenuAction;
    }

    protected override void OnDestroy()
    {
        if (inst != this) return;
        inst = null;
        if (StateHooks.guideStop == stopCurrent) StateHooks.guideStop = null;
        StateHooks.guidePlay = null;
        StateHooks.guidePlaySkillAuto = null;
        Data.Quest.guideAction = null;
        UiHooks.guideAction = null;
    }

    /// <summary>The anchor pointed at now (0 when idle).</summary>
    public int Anchor => info == null ? 0 : anchor;

    public static void play(InfoQuestGuide quest)
    {
        if (inst == null || !inst.childMap.ContainsKey(quest.indicate_location_no)) return;
        inst.start(quest, quest.indicate_location_no);
    }

    public static void playSkillAuto(InfoQuestGuide quest) => inst?.start(quest, GuideAnchors.SkillAuto);

    /// <summary>
    /// A counted event of that quest type happened. The player's own action takes the hand away; the fight's counting
    /// (a kill, a stage cleared) does not, as there is nothing to press for it but what makes the hero stronger, and
    /// the first kill would otherwise take the hand before the player has seen it.
    /// </summary>
    public static void onAction(Config.QuestType type)
    {
        if (inst is { } g && g.anchor != GuideAnchors.Fight) g.stopIf(type);
    }

    /// <summary>
    /// A menu button of that quest type was tapped. A pointer whose path goes on into the screen it opens stays, to
    /// mark the button there; one that pointed at the menu button itself has done its work.
    /// </summary>
    public static void onMenuAction(Config.QuestType type)
    {
        if (inst is not { } g || g.info == null) return;
        if (g.anchor == GuideAnchors.SkillAuto || !GuideAnchors.Paths.TryGetValue(g.anchor, out var path) || path.Length <= 1) g.stopIf(type);
    }

    public static void onCompleteAction(Config.QuestType type) => inst?.stopIf(type);

    public static void stopCurrent() => inst?.stopNow();

    /// <summary>The button pointed at now; none when it cannot be touched (under a screen, or not built yet).</summary>
    public Node? Target => info == null ? null : Resolve(anchor);

    void stopIf(Config.QuestType type)
    {
        if (info != null && info.quest_type == type && currentEffect != null) stopNow();
    }

    void stopNow()
    {
        info = null;
        stopCurrentEffect();
    }

    void start(InfoQuestGuide quest, int at)
    {
        stopCurrentEffect();
        info = quest;
        anchor = at;
        framesToResolve = 0;
        aimedAt = null;
        aimOffset = Vector2.Zero;
        if (Resolve(at) is { } target) savedPos = CentreOf(target);
        var effect = UIEffects.getObj<UIEffectQuestGuide>(EffectFolder + quest.indicate_prefab_name, Node);
        if (effect == null) return;
        GuidePointer.Dress(effect);
        Place(effect);
        effect.play(quest.animation_name, quest.indicate_loop);
        currentEffect = effect;
        effectLst.Add(effect);
        effect.actionRelease = e =>
        {
            effectLst.Remove(e);
            if (currentEffect == e) currentEffect = null;
        };
    }

    void stopCurrentEffect()
    {
        var effect = currentEffect;
        currentEffect = null;
        if (!PoolUtil.valid(effect)) return;
        effect!.actionRelease = e => effectLst.Remove(e);
        effect.stop(true);
    }

    protected override bool WantsUpdate => true;

    // The pointer follows its button and hides while no step of its path can be touched; unseen, it need not look.
    protected override void Update()
    {
        if (!Screen.Shown || currentEffect is not { } effect || !PoolUtil.valid(effect)) return;
        GuidePointer.Dress(effect);
        Place(effect);
    }

    // The path is looked up a few times a second; between, the pointer keeps to the button it found, or stays hidden
    // when it found none. A button that goes away is looked for again at once.
    const int ResolveEvery = 6;
    Node? lastTarget;
    int framesToResolve;

    void Place(UIEffectQuestGuide effect)
    {
        Node? target;
        if (--framesToResolve > 0 && (lastTarget == null || lastTarget is { ActiveInHierarchy: true, IsDestroyed: false })) target = lastTarget;
        else
        {
            framesToResolve = ResolveEvery;
            target = lastTarget = info == null ? null : Resolve(anchor);
        }
        // A row scrolled half out of its list is not pointed at until it shows whole again.
        if (target != null && ScrollOf(target) is { } view && !WhollyShown(target, view)) target = null;
        if (target != null)
        {
            var centre = CentreOf(target);
            // A button that moves (a list scrolling) is aimed at again a few times a second, not every frame.
            if (target != aimedAt || (--framesToAim <= 0 && Vector2.DistanceSquared(centre, aimedPos) >= 1)) Aim(effect, target, centre);
            savedPos = centre + aimOffset;
        }
        if (effect.Node.Get<UiRect>() is { } r) r.AnchoredPosition = savedPos;
        if (effect.Node.Find(GuidePointer.VisualName) is not { } visual) return;
        visual.SetActive(target != null);
        if (target != null) visual.LocalScale = new Vector3(aimWay.X, aimWay.Y, visual.LocalScale.Z);
    }

    // The hand reaches in from the lower right, by the right edge (the tray's last buttons) from the left, unless
    // another way, or another spot on the button, hides less of the captions around it. Chosen again only when the
    // button or its place changes.
    void Aim(UIEffectQuestGuide effect, Node target, Vector2 centre)
    {
        aimedAt = target;
        aimedPos = centre;
        framesToAim = ResolveEvery;
        var layer = Node.Get<UiRect>()!;
        var area = layer.LocalRect;
        bool fromLeft = centre.X > area.X + area.Width - MirrorMargin;
        var (way, tip) = HandPlacement.Choose(target, Node, layer.LocalToCanvas(centre), effect.anim.UnitsPerRigUnit, fromLeft);
        aimWay = way;
        aimOffset = layer.CanvasToLocal(tip) - centre;
    }

    const float MirrorMargin = 320;
    Node? aimedAt;
    int framesToAim;
    Vector2 aimedPos, aimOffset, aimWay = Vector2.One;

    Vector2 CentreOf(Node target)
    {
        var rect = target.Get<UiRect>()!;
        var local = rect.LocalRect;
        var canvas = rect.LocalToCanvas(new Vector2(local.X + local.Width / 2, local.Y + local.Height / 2));
        return Node.Get<UiRect>()!.CanvasToLocal(canvas);
    }

    /// <summary>
    /// The deepest step of an anchor's path that is shown, takes a touch at its centre and acts; while the player
    /// lacks what the quest's button takes, the way to where it comes from, when the game has one. None when the
    /// deepest step shown cannot act: a hand on a button that cannot act only misleads.
    /// </summary>
    public Node? Resolve(int at)
    {
        if (at == GuideAnchors.SkillAuto) return SkillAutoTarget();
        if (at == GuideAnchors.SkillPlace && SkillPlaceGuide.Target(info, Touchable) is { } step) return step;
        if (at == GuideAnchors.Fight) return FightGuide.Target(info, Touchable) ?? ResolvePath(FightGuide.Path(info));
        if (GuideSources.ByAnchor.TryGetValue(at, out var source) && source.lacks(info)) return ResolvePath(source.path);
        if (at == GuideAnchors.ArmourWear && ArmourGuide.Target(info, Touchable) is { } armour) return Reveal(armour);
        if (at == GuideAnchors.StoneSet && StoneGuide.Target(Touchable) is { } stone) return Reveal(stone);
        return ResolvePath(GuideAnchors.Paths.TryGetValue(at, out var p) ? p : []);
    }

    // One search per step of the path, filled in by a single walk of the tree.
    struct StepSearch
    {
        public string name;
        // Where a step past the screen's button must lie: in any screen, or in the one named.
        public bool inPopup;
        public string? screen;
        public Node? acting, greyed;
    }

    readonly List<StepSearch> searches = new();
    int deepestFound;

    // The deepest step found wins, so one walk looks for every step at once: a step shallower than one already found
    // is no longer looked for, and the walk ends when the last step's button is found acting.
    Node? ResolvePath(string[] path)
    {
        if (path.Length == 0) return null;
        var stance = Data.Player.playerStat?.currStance ?? PlayerStance.Magic;
        int opener = -1;
        for (int i = 0; i < path.Length && opener < 0; i++)
            if (GuideAnchors.OpensScreen(path[i])) opener = i;
        searches.Clear();
        for (int i = 0; i < path.Length; i++)
        {
            // A step past the button that opens the screen is one of that screen's (or of a screen it opens).
            var search = new StepSearch { name = GuideAnchors.Step(path[i], stance, info) };
            if (opener >= 0 && i > opener)
            {
                if (IsTab(path[i]) && GuideAnchors.Screens.TryGetValue(path[opener], out var screen)) search.screen = screen;
                else search.inPopup = true;
            }
            searches.Add(search);
        }
        deepestFound = 0;
        var (top, scene) = Roots();
        if (top == null || !FindIn(top)) if (scene != null) FindIn(scene);
        // The deepest step that acts, unless a deeper one is shown that cannot: then the player stands where the
        // path leads and cannot go on, and a shallower step would only lead back.
        for (int i = searches.Count - 1; i >= 0; i--)
        {
            if (searches[i].acting is { } found) return Reveal(found);
            if (searches[i].greyed != null) return null;
        }
        return null;
    }

    // Every screen names its tabs alike, so a tab counts only in the screen its path's menu button opens: otherwise
    // "Tab0" would lead the pointer into whichever screen the player happens to have open.
    static bool IsTab(string step) => step.StartsWith("Tab", StringComparison.OrdinalIgnoreCase);

    static bool Fits(Node step, in StepSearch search)
    {
        if (search.screen == null && !search.inPopup) return true;
        for (var n = step; n != null; n = n.Parent)
            if (n.Get<PopupBase>() is { } popup) return search.screen == null || popup.GetType().Name == search.screen;
        return false;
    }

    // The last skill button whose skill can cast in the hero's stance; the last button when none can.
    static Node? SkillAutoTarget()
    {
        if (Tovrin.Game.Battle.BattleDisplay.inst?.skillSlot?.slots is not { Count: > 0 } slots) return null;
        var pick = slots.LastOrDefault(s => s.guideAutoCheck()) ?? slots[^1];
        return Touchable(pick.Node) ? pick.Node : null;
    }

    // The screens live under the persistent root, the fight's display (the stance button) in the scene's. A pair,
    // not a sequence: the pointer looks several times a second.
    static (Node? top, Node? scene) Roots()
    {
        if (inst?.Node.Parent is not { } layer) return (null, null);
        var top = layer;
        while (top.Parent != null) top = top.Parent;
        var scene = Engine.CurrentOrNull?.Scenes.Root;
        return (top, scene != top ? scene : null);
    }

    // A button that acts on a press comes before one shown greyed (a claim not yet due, a card not yet affordable):
    // each step takes the first that acts, else the first greyed one met on the way. True once the last step's
    // button that acts is found, when nothing deeper is left to look for.
    bool FindIn(Node node)
    {
        if (!node.ActiveSelf) return false;
        for (int i = deepestFound; i < searches.Count; i++)
        {
            var search = searches[i];
            if (search.acting != null || !Matches(node.Name, search.name) || !Fits(node, search)) continue;
            bool reachable = Touchable(node) || ScrolledAway(node);
            // The last button shown under a cover of its own (a row dimmed while its price is short) counts as greyed.
            bool covered = !reachable && i == searches.Count - 1 && node.ActiveInHierarchy && search.greyed == null;
            if (!reachable && !covered) continue;
            bool acts = reachable && Acts(node);
            if (search.greyed != null && !acts) continue;
            if (acts) search.acting = node;
            else search.greyed = node;
            searches[i] = search;
            deepestFound = i;
            if (search.acting != null && i == searches.Count - 1) return true;
        }
        // By index: a foreach over the read-only view boxes an enumerator per node, and a long list holds thousands.
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindIn(children[i])) return true;
        return false;
    }

    // A button greyed for the look alone (it answers a tap by saying why it cannot act) does not act, nor does a tab
    // already chosen.
    static bool Acts(Node node) => node.Get<Selectable>() is not { } s
        || (s.IsInteractable() && !s.LooksDisabled && s is not Toggle { IsOn: true, Group: not null });

    /// <summary>The scroll view a node lies in, if any.</summary>
    static ScrollView? ScrollOf(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.Get<ScrollView>() is { } view) return view;
        return null;
    }

    // A row of a list that lies outside the list's window, or half out of it, while the list itself can be touched:
    // the list is scrolled to it once it is chosen.
    static bool ScrolledAway(Node node) =>
        node.ActiveInHierarchy && ScrollOf(node) is { } view && Touchable(view.Node) && !WhollyShown(node, view);

    static bool WhollyShown(Node node, ScrollView view)
    {
        if (node.Get<UiRect>() is not { } r || (view.Viewport ?? view.Node.Get<UiRect>()) is not { } port) return false;
        var b = r.PixelBounds;
        var v = port.PixelBounds;
        const float Slack = 1;
        return b.X >= v.X - Slack && b.Y >= v.Y - Slack && b.XMax <= v.XMax + Slack && b.YMax <= v.YMax + Slack;
    }

    Node? revealed;

    // A target in a list is pointed at only while the whole of it shows. One that lies out of view is scrolled into
    // it once, when it is chosen, unless the player is moving the list; after that the player's scrolling wins.
    Node? Reveal(Node target)
    {
        if (ScrollOf(target) is not { } view || WhollyShown(target, view)) return target;
        if (target != revealed && !view.IsDragging && view.Velocity == Vector2.Zero && RowOf(target, view) is { } row)
        {
            revealed = target;
            view.ScrollToItem(row);
            framesToResolve = 0;
        }
        return null;
    }

    static Node? RowOf(Node node, ScrollView view)
    {
        for (var n = node; n?.Parent != null; n = n.Parent)
            if (n.Parent == view.Content.Node) return n;
        return null;
    }

    // "Name*" takes the name followed by a record's number, not another widget whose name merely starts so.
    static bool Matches(string nodeName, string step) => step.EndsWith('*')
        ? nodeName.Length > step.Length - 1 && char.IsAsciiDigit(nodeName[step.Length - 1]) && nodeName.StartsWith(step[..^1], StringComparison.OrdinalIgnoreCase)
        : string.Equals(nodeName, step, StringComparison.OrdinalIgnoreCase);

    static bool Touchable(Node node)
    {
        if (!node.ActiveInHierarchy || node.Get<UiRect>() is not { } rect) return false;
        var b = rect.PixelBounds;
        if (b.Width <= 0 || b.Height <= 0) return false;
        var hit = EventSystem.Current?.Raycast(new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2));
        for (var n = hit; n != null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    // Shown again after the main display was hidden: the pointers start over.
    // A pointer that ended by itself keeps its quest and plays once more.
    protected override void OnEnable()
    {
        currentEffect = null;
        foreach (var e in effectLst.ToArray())
        {
            e.actionRelease = null;
            if (PoolUtil.valid(e)) e.release();
        }
        effectLst.Clear();
        if (info is { quest_type: not 0 } q) start(q, anchor);
    }
}
