using System.Numerics;
using SDL;
using Tovrin.Desktop.Sdl;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.UI;
using Tovrin.Tests.Online;
using static SDL.SDL3;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Desktop;

/// <summary>
/// The window's own input code on SDL's offscreen driver, over a whole game: mouse events go through SDL's queue and
/// the host's pump into the game's input, as a player's do. A click pressed and let go within one frame, one held a
/// few frames, and a press that wanders past the drag threshold and comes back (with no list beneath to take the
/// drag) each act exactly once on a level-up, the menu toggle, a close button that stands over another button, and
/// a paid summon.
/// </summary>
[Collection("Config")]
public sealed unsafe class WindowClicksTests : IDisposable
{
    const int ApartFrames = 4, DragSteps = 6, SettleFrames = 40;
    const float DragDistance = 3 * Tovrin.Platform.UI.EventSystem.DragThreshold;
    readonly SdlWindow window;
    readonly ScreenRun game;
    readonly SdlInput input;

    public WindowClicksTests()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        window = SdlWindow.Open(out var problem) ?? throw new InvalidOperationException(problem);
        game = new ScreenRun(new GameFixture(), ownsFixture: true);
        input = new SdlInput(game.Run.Host.Engine.Input);
    }

    public void Dispose()
    {
        game.Dispose();
        window.Dispose();
        SDL_Quit();
    }

    public enum Gesture { OneFrame, FramesApart, Drag }

    void Push(SDL_EventType type, Vector2 at)
    {
        var e = new SDL_Event();
        if (type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
            e.motion = new SDL_MouseMotionEvent { type = type, windowID = SDL_GetWindowID(window.Window), x = at.X, y = at.Y };
        else
            e.button = new SDL_MouseButtonEvent
            {
                type = type, windowID = SDL_GetWindowID(window.Window), button = 1, clicks = 1, x = at.X, y = at.Y,
                down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
            };
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
    }

    // What the host does at the start of a frame, then the frame.
    void Frame()
    {
        input.Pump(() => { }, () => { });
        game.Run.Host.Step();
    }

    void Do(Gesture gesture, string widget)
    {
        var d = game.Driver;
        var at = d.CentreOf(d.Find(widget)!) ?? throw new InvalidOperationException($"{widget} is not on the screen");
        Push(SDL_EventType.SDL_EVENT_MOUSE_MOTION, at);
        Push(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, at);
        if (gesture == Gesture.FramesApart)
            for (int i = 0; i < ApartFrames; i++) Frame();
        if (gesture == Gesture.Drag)
            // Away past the drag threshold and back, so that the release lands on the widget pressed.
            for (int i = 1; i <= DragSteps; i++)
            {
                Frame();
                float away = DragDistance * (i <= DragSteps / 2 ? i : DragSteps - i) / (DragSteps / 2);
                Push(SDL_EventType.SDL_EVENT_MOUSE_MOTION, at + new Vector2(0, away));
            }
        Push(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, at);
        Frame();
        game.Seconds(1);
    }

    void OpenGrowth(string tab = "Tab1")
    {
        game.Driver.Click("BtnGrowth");
        game.Run.Host.WaitUntil(() => game.Driver.Exists(tab), 5, "the growth screen");
        game.Driver.Click(tab);
        game.Run.Host.Step(SettleFrames);
    }

    [Theory]
    [InlineData(Gesture.OneFrame)]
    [InlineData(Gesture.FramesApart)]
    [InlineData(Gesture.Drag)]
    public void A_level_up_raises_one_level(Gesture gesture)
    {
        ScreenRun.Give((int)ItemNo.gold, new InfiniteNumber("1000000000000"));
        OpenGrowth();
        int before = Data.Player.getGrowth(1)!.level;
        Do(gesture, "BtnGrow1");
        Assert.Equal(before + 1, Data.Player.getGrowth(1)!.level);
    }

    [Theory]
    [InlineData(Gesture.OneFrame)]
    [InlineData(Gesture.FramesApart)]
    [InlineData(Gesture.Drag)]
    public void The_menu_button_switches_the_menu_once(Gesture gesture)
    {
        var menu = UIManager.inst!.objMenu;
        bool before = menu.ActiveSelf;
        Do(gesture, "BtnMenu");
        Assert.NotEqual(before, menu.ActiveSelf);
    }

    // The growth screen's close button stands over the menu button: the click closes the screen and goes no further.
    [Theory]
    [InlineData(Gesture.OneFrame)]
    [InlineData(Gesture.FramesApart)]
    [InlineData(Gesture.Drag)]
    public void A_close_button_closes_its_screen_and_nothing_beneath(Gesture gesture)
    {
        OpenGrowth();
        var close = game.Driver.Find("BtnClose")!;
        var beneath = game.Driver.Find("BtnMenu")!;
        var at = game.Driver.CentreOf(close)!.Value;
        Do(gesture, "BtnClose");
        Assert.False(ScreenRun.Showing<PopupPlayerState>());
        Assert.False(UIManager.inst!.objMenu.ActiveSelf, "the click went through to the menu beneath");
        Assert.True(Within(game.Driver.Probe!.HitAt(at), beneath), "the menu button is what stands beneath the close button");
    }

    [Theory]
    [InlineData(Gesture.OneFrame)]
    [InlineData(Gesture.FramesApart)]
    [InlineData(Gesture.Drag)]
    public void A_paid_summon_is_paid_and_drawn_once(Gesture gesture)
    {
        Data.OpenCondition.setUseable(ContentOpenCondType.char_grow_holyrelic_btn);
        ScreenRun.Give(Tovrin.Tests.Screens.Summon.SummonRun.Crystal, 100000);
        OpenGrowth("Tab3");
        // The offer paid in gems: the ten-and-one draw.
        var offer = Enumerable.Range(1, 8).Select(i => game.Driver.Find(UISummon.ButtonName(SummonCategory.Holy, i))?.Get<UISummonButton>())
            .First(b => b is { Node.ActiveInHierarchy: true, data: { summon_pay_type: PayType.Item, req_item_no: Tovrin.Tests.Screens.Summon.SummonRun.Crystal } })!;
        var gems = ScreenRun.Count(Tovrin.Tests.Screens.Summon.SummonRun.Crystal);
        Do(gesture, offer.Node.Name);
        Assert.Equal(offer.data!.req_item_amount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            (gems - ScreenRun.Count(Tovrin.Tests.Screens.Summon.SummonRun.Crystal)).ToString());
    }

    static bool Within(Tovrin.Platform.Node? hit, Tovrin.Platform.Node widget)
    {
        for (var n = hit; n != null; n = n.Parent) if (n == widget) return true;
        return false;
    }
}
