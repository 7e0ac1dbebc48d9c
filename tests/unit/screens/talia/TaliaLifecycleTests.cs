/*
 * Counts the listeners on three items and two global events before and after a full round of the
 * workshop, the potion screen and the bag, and expects the same counts each time. Visit makes the
 * round by clicks and checks points on the way, such as the potion screen's timers, while
 * Listeners takes the snapshot. The round runs twice in one game, so a listener or a slot choice
 * kept from the first would show in the second.
 */
using Tovrin.Game.Screens.Talia;
using Tovrin.Tests.Screens.Character;

namespace Tovrin.Tests.Screens.Talia;

// Opening and closing the workshop, the potion and the bag leaves nothing behind, and a second opening starts clean.
[Collection("Config")]
public sealed class TaliaLifecycleTests
{
    static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;

    static (int dust, int potion, int gold, int locks, int bagSize) Listeners() =>
        (ItemListeners.Of(TaliaRun.Dust), ItemListeners.Of(TaliaRun.Potion), ItemListeners.Of((int)Defines.ItemNo.gold),
            Count(GlobalEvent.onChangeMaseokLock), Count(GlobalEvent.onChangeBagSize));

    static void Visit(TaliaRun s)
    {
        s.OpenTalia();
        Assert.Equal(Strings.get(TaliaTexts.TitleEmpty), s.Driver.ReadLabel("PopupTalia/LblTitle"));
        s.Driver.Click("BtnTabCreate");
        s.Seconds(0.3f);
        s.Driver.Click("BtnTabEquip");
        s.Seconds(0.3f);
        // Every opening starts on the weapon slot.
        Assert.True(s.Driver.Exists("Slot1/Cell/Select"));
        Assert.False(s.Driver.Exists("Slot2/Cell/Select"));
        s.Driver.Click("Slot2");
        s.Driver.Click("BtnPotion");
        s.Run.Host.WaitUntil(TaliaRun.Showing<PopupTaliaPotion>, 5, "the potion screen");
        // The popup is held from here because timers are looked up by their owner, once while it
        // is open and again after OK has closed it.
        var potion = PopupManager.getPopup<PopupTaliaPotion>()!;
        Assert.True(Tovrin.Platform.Engine.Current.Timers.Any(potion));
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.3f);
        Assert.False(Tovrin.Platform.Engine.Current.Timers.Any(potion));
        s.Driver.Click("PopupTalia/" + UiNames.Close);
        s.Seconds(0.5f);
        s.OpenBag();
        s.Driver.Click("BtnTalia");
        s.Seconds(0.3f);
        s.Driver.Click("PanelTalia/BtnExtend");
        s.Seconds(0.5f);
        s.Driver.Click(nameof(PopupBagExpand) + "/" + UiNames.Close);
        s.Seconds(0.3f);
        s.Driver.Click("PopupBag/" + UiNames.Close);
        s.Seconds(0.5f);
    }

    [Fact]
    public void ClosingLeavesNoListenerOrTimerAndASecondOpeningIsAsCleanAsTheFirst()
    {
        using var s = new TaliaRun();
        TaliaRun.Give(TaliaRun.Dust, 500);
        TaliaRun.Give(TaliaRun.Potion, 2);
        for (int i = 0; i < 3; i++) TaliaRun.Stone(40011 + i);
        TaliaRun.Stone(40021);
        // The running game may hold listeners of its own, so later counts are compared with this
        // baseline and not with zero.
        var before = Listeners();
        Visit(s);
        Assert.Equal(before, Listeners());
        Visit(s);
        Assert.Equal(before, Listeners());
    }
}
