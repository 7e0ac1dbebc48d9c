using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The main display of the game scene: the heads-up area over the battle (character panel, currencies, buffs, skills,
/// guide quest, stage title), the main menu and its second floor, two dims and the system dialog. Its buttons open
/// the game's screens; the loading sequence and the battle states drive the rest.
/// </summary>
public sealed partial class UIManager : Component
{
    public const int StageTextNo = 6016, GuideFinishedTextNo = 9904;
    public const string NodeName = "UIManager";
    /// <summary>The stage-loop switch under the stage title ("↻" while the stage repeats, "→" while the hero moves on).</summary>
    public const string LoopButtonName = "BtnLoop";

    /// <summary>Builds the main display on the persistent root (once; later calls give the one there is).</summary>
    public static UIManager Create(Engine engine) =>
        inst is { IsDestroyed: false } live ? live : engine.PersistentRoot.AddChild(new Node(NodeName)).Add(new UIManager());
    const float ScreenDimFade = 1, StoryDimFade = 0.5f;

    public static UIManager? inst { get; private set; }

    public UICurrencyList currency = null!;
    public UIBuffManager buffManager = null!;
    public Node objMenu = null!, objMenuImg2 = null!, guideQuest = null!, screenArea = null!;
    public Image screenDim = null!, evtScenaDim = null!;
    public Label lbStage = null!, lbArea = null!;
    public UIScreenBase main = null!;
    public UILoopButton btnLoop = null!;
    public UIToggleEffect toggleUseMasuk = null!;
    public PopupSystem systemPopup => PopupSystem.Instance ?? throw new InvalidOperationException("the UI layers are not installed");
    public Node? player;

    protected override void OnCreate()
    {
        inst = this;
        Layout();
        screenArea.SetActive(false);
        hideEvtDim();
        PopupSystem.Instance?.close();
        BackKey.Fallback = onBtnCloseGame;
        BackKey.After.Add(foldMenuStep = foldMenu);
    }

    Func<bool>? foldMenuStep;

    // The back key folds an open second floor before it asks to quit.
    bool foldMenu()
    {
        if (!objMenu.ActiveSelf) return false;
        closeMenu();
        return true;
    }

    protected override void OnDestroy()
    {
        CancelInvoke();
        DropDevControls();
        if (inst == this) inst = null;
        if (BackKey.Fallback == onBtnCloseGame) BackKey.Fallback = null;
        if (foldMenuStep != null) BackKey.After.Remove(foldMenuStep);
    }

    /// <summary>On entering the game scene: screens hidden, currencies and buffs filled, the guide quest shown.</summary>
    public void init()
    {
        main.hide();
        currency.init();
        buffManager.init();
        btnLoop.refresh();
        questBar.setData(Data.Quest.dataQuestGuide);
        showGuideQuest();
    }

    /// <summary>The first game state: the heads-up area appears with the main screen.</summary>
    public void gameSceneStart(Node? hero)
    {
        player = hero;
        screenArea.SetActive(true);
        main.show();
        ScreenWarmUp.Start();
    }

    public void showGuideQuest()
    {
        guideQuest.SetActive(true);
        objMenu.SetActive(false);
        objMenuImg2.SetActive(false);
    }

    public void showScreenDimAni(bool show)
    {
        Tween.Kill(screenDim);
        screenDim.Alpha = show ? 0 : 1;
        screenDim.FadeTo(show ? 1 : 0, ScreenDimFade, Ease.Linear);
    }

    public void hideScreenDim()
    {
        Tween.Kill(screenDim);
        screenDim.Alpha = 0;
    }

    public void showEvtDimAni(bool show)
    {
        Tween.Kill(evtScenaDim);
        evtScenaDim.Node.SetActive(true);
        evtScenaDim.Alpha = show ? 0 : 1;
        var fade = evtScenaDim.FadeTo(show ? 1 : 0, StoryDimFade, Ease.Linear);
        if (!show) fade.OnComplete(() => evtScenaDim.Node.SetActive(false));
    }

    public void hideEvtDim()
    {
        Tween.Kill(evtScenaDim);
        evtScenaDim.Node.SetActive(false);
    }

    public void refreshStatText(object? stat) { }

    /// <summary>The stage title: the difficulty and stage pack, and the area's name.</summary>
    public void refreshStageText()
    {
        if (Data.Stage.getMainContent() is not { lastStagePack: not null, lastArea: not null } content) return;
        lbStage.Text = Strings.Format(StageTextNo,
            content.lastDifficult, Strings.get(content.currStagePack.stage_name_text_no));
        lbArea.Text = content.currArea.subMain is { } m ? Strings.get(m.area_name_text_no) : "";
    }

    public void hideScenario() => screenArea.SetActive(true);

    public void forceQuit() => (UiHooks.quit ?? DefaultQuit)();

    static void DefaultQuit() => Log.Warning("quit asked with no host to end the application");
}
