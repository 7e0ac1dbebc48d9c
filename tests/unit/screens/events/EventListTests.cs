using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;

namespace Tovrin.Tests.Screens.Events;

// The event list by real clicks: the open categories and their time left, the weekday rule, the missions button and
// the dungeon arrows of a card.
[Collection("Config")]
public sealed class EventListTests
{
    [Fact]
    public void TheListFollowsTheSchedulesOpenHoursAndWeekdays()
    {
        using var s = new EventRun();
        var cat = EventRun.Festival;
        // Three days ahead at the hour: between two days twenty-three hours and three days are left.
        cat.end_schedule = EventRun.HoursFromNow(72);
        s.OpenList();
        Assert.True(s.Shows("Cat1"));
        Assert.Equal(Strings.Format(EventTexts.DaysLeft, 2), s.Text("LblRemainTime"));
        s.Look("evt-list-timed");
        Assert.True(s.Shows("BtnSelect"));
        Assert.False(s.Shows("LblUnableDay"));

        // Open only on another weekday: the button and title stay, the cards give way to the closed-day line.
        var today = GlobalTime.now.DayOfWeek;
        cat.repeat_mon = today == DayOfWeek.Tuesday;
        cat.repeat_tue = today != DayOfWeek.Tuesday;
        cat.repeat_wed = cat.repeat_thu = cat.repeat_fri = cat.repeat_sat = cat.repeat_sun = false;
        s.Seconds(1.1f);
        Assert.True(s.Shows("Cat1"));
        Assert.False(s.Shows("BtnSelect"));
        Assert.True(s.Shows("LblUnableDay"));
        // The weekday strip shows the one open day standing out: Tuesday, or Monday when today is Tuesday.
        var list = PopupManager.getPopup<PopupEventDungeon>()!;
        var good = UiTheme.Colour(TextStyle.Good);
        Assert.Equal([today == DayOfWeek.Tuesday ? 0 : 1], list.lbDays.Select((d, i) => (d, i)).Where(x => x.d.Color == good).Select(x => x.i));
        s.Look("evt-list-closed-today");

        // Not begun yet: nothing to choose, the no-event line instead.
        cat.start_schedule = EventRun.HoursFromNow(2);
        s.Seconds(1.1f);
        Assert.False(s.Shows("Cat1"));
        Assert.False(s.Shows("Main"));
        Assert.True(s.Shows("LblNoDungeon"));
    }

    [Theory]
    [InlineData(1, 0)]   // hours left
    [InlineData(0, 30)]  // minutes left
    [InlineData(0, 0)]   // under a minute
    public void TheTimeLeftIsWrittenInItsLargestWholeUnit(int hours, int minutes)
    {
        using var s = new EventRun();
        var end = GlobalTime.now.AddHours(hours).AddMinutes(minutes).AddSeconds(30);
        string expected = hours > 0 ? Strings.Format(EventTexts.HoursLeft, hours)
            : minutes > 0 ? Strings.Format(EventTexts.MinutesLeft, minutes) : Strings.get(EventTexts.EndsSoon);
        Assert.Equal(expected, EventSchedule.remainText(end));
        Assert.Equal(Strings.get(EventTexts.Ended), EventSchedule.remainText(GlobalTime.now.AddSeconds(-1)));
    }

    [Fact]
    public void ACardStepsThroughItsGroupsDungeonsAMissionlessCategoryHasNoMissionsButtonAndTheBoardOpensItsPage()
    {
        using var s = new EventRun();
        s.OpenList();
        Assert.True(s.Shows("BtnMission"));
        Assert.False(s.Enabled("BtnLeft"));
        Assert.True(s.Enabled("BtnRight"));
        Assert.Equal(Strings.get(Config.getEvtDungeon(1).dungeon_name_text_no), s.Text("LblDungeonName"));
        s.Driver.Click("BtnRight");
        s.Driver.Click("BtnRight");
        Assert.Equal(Strings.get(Config.getEvtDungeon(3).dungeon_name_text_no), s.Text("LblDungeonName"));
        Assert.True(s.Enabled("BtnLeft"));
        Assert.False(s.Enabled("BtnRight"));
        s.Driver.Click("BtnClose");
        s.Seconds(0.5f);

        foreach (var quest in Config.getInfoQuestEvtDungeonLst(EventRun.Festival.event_dungeon_quest_pack_no)) quest.disappear = true;
        s.OpenList();
        Assert.False(s.Shows("BtnMission"));

        // The board button opens the category's page of the forum.
        EventRun.Festival.board_id = 7;
        s.Driver.Click("BtnBoard");
        s.Seconds(0.2f);
        Assert.Equal(7, s.Run.Services.Forum.Open?.BoardNo);
        Assert.True(PopupManager.getPopup<Tovrin.Game.Screens.Forum.PopupForum>() is { IsActiveAndEnabled: true });
    }

    [Fact]
    public void TheShopButtonOpensTheTabWhereCandyIsExchanged()
    {
        const int Exchange = 107;
        using var s = new EventRun();
        EventRun.Give(EventRun.Candy, 250);
        s.OpenList();
        s.Driver.Click("BtnShop");
        s.Run.Host.WaitUntil(EventRun.Showing<PopupShop>, 5, "the shop");
        s.Seconds(0.5f);
        Assert.Equal((int)Defines.ShopCategory.Event, PopupManager.getPopup<PopupShop>()!.currCategory);
        Assert.Equal(EventRun.Candy, Config.getShopPacks(Exchange).pay_item_no);
        s.Seconds(1.1f);
        s.Driver.ScrollIntoView("GoodsList", $"Goods{Exchange}");
        var crystals = EventRun.Count(EventRun.Crystal);
        s.Driver.Click($"Goods{Exchange}/BtnBuy");
        s.Seconds(0.5f);
        s.Driver.Click("BtnBuyCount");
        s.Seconds(0.5f);
        // The view offers as many exchanges as the candy pays for: two of 100.
        Assert.Equal(50, EventRun.Count(EventRun.Candy));
        Assert.Equal(crystals + 100, EventRun.Count(EventRun.Crystal));
    }
}
