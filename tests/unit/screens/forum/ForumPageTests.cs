using Tovrin.Game.Screens.Forum;
using Tovrin.Tests.Screens.Settings;

namespace Tovrin.Tests.Screens.Forum;

// The forum's pages by clicks: every door to a board shows its window with the board's posts, a post opens to its
// text, and the close button or the back key closes the page through the service while the game goes on.
[Collection("Config")]
public sealed class ForumPageTests
{
    const string Window = nameof(PopupForum);

    static PopupForum Showing(SettingsRun s)
    {
        s.Until(() => SettingsRun.Showing<PopupForum>(), "the forum window");
        s.Seconds(0.3f);
        return PopupManager.getPopup<PopupForum>()!;
    }

    [Fact]
    public void TheSettingsBoardListsItsPostsOpensOneAndClosesThroughTheService()
    {
        using var s = new SettingsRun();
        s.OpenSettings();
        s.Driver.Click("BtnForum");
        var window = Showing(s);
        int boardNo = Config.settings!.ForumBoardIDInSetting;
        Assert.Equal(boardNo, s.Services.Forum.Open?.BoardNo);
        Assert.Equal(Strings.get(Config.getInfoForumBoard(boardNo)!.title_text_no), s.Driver.ReadLabel(Window + "/LblTitle"));
        var posts = Config.getForumPosts(boardNo);
        Assert.NotEmpty(posts);
        for (int i = 0; i < posts.Count; i++)
            Assert.Equal(Strings.get(posts[i].title_text_no), window.itemLst[i].lbTitle.Text);
        Assert.False(s.Driver.Exists($"Post{posts.Count}"));
        s.Look("forum-board");

        // The last post opens beside the list, its text from the top.
        s.Driver.Click($"Post{posts.Count - 1}");
        Assert.Same(posts[^1], window.selected);
        Assert.Equal(Strings.get(posts[^1].title_text_no), s.Driver.ReadLabel("LblPostTitle"));
        Assert.Equal(Strings.get(posts[^1].body_text_no), s.Driver.ReadLabel("LblBody"));
        s.Look("forum-post");

        s.Driver.Click(Window + "/" + UiNames.Close);
        s.Until(() => !SettingsRun.Showing<PopupForum>(), "the forum to close");
        s.Seconds(0.2f);
        Assert.Null(s.Services.Forum.Open);
        Assert.True(SettingsRun.Showing<PopupSetting>());
        // The screen underneath takes clicks again.
        s.Driver.Click("BtnForum");
        Showing(s);
        Assert.Null(window.selected);
        s.Driver.PressBack();
        s.Until(() => !SettingsRun.Showing<PopupForum>(), "the back key to close the forum");
        Assert.Null(s.Services.Forum.Open);
        Assert.True(SettingsRun.Showing<PopupSetting>());
    }

    [Theory]
    [InlineData("BtnNotice")]
    [InlineData("BtnCommunity")]
    public void TheMenuBoardsOpenOverTheGameAndTheBackKeyClosesThem(string button)
    {
        using var s = new SettingsRun();
        s.Driver.Click("BtnMenu");
        s.Seconds(0.5f);
        s.Driver.Click(button);
        Showing(s);
        int boardNo = button == "BtnNotice" ? Config.settings!.ForumBoardIDNotice : Config.settings!.ForumBoardIDInGame;
        Assert.Equal(boardNo, s.Services.Forum.Open?.BoardNo);
        Assert.Equal(Strings.get(Config.getInfoForumBoard(boardNo)!.title_text_no), s.Driver.ReadLabel(Window + "/LblTitle"));
        // The menu's second floor closed when its button was chosen: nothing of it shows behind the window.
        Assert.False(s.Driver.Exists("MenuSecondFloor"));
        s.Driver.PressBack();
        s.Until(() => !SettingsRun.Showing<PopupForum>(), "the back key to close the forum");
        Assert.Null(s.Services.Forum.Open);
        s.Driver.Click("BtnMenu");
        s.Seconds(0.5f);
        Assert.True(s.Driver.Exists(button));
    }

    [Fact]
    public void TheHomeBannerAtTheStartListsEveryBoardsNewestPosts()
    {
        using var s = new SettingsRun(enter: false);
        var d = s.Driver;
        s.Run.WaitForLogin();
        d.Click(Tovrin.Game.Startup.LoginNames.Guest);
        s.Until(() => d.Exists(Tovrin.Game.Startup.LoginNames.Next), "the tap prompt");
        d.Click(Tovrin.Game.Startup.LoginNames.Next);
        // The banner is asked for when the game begins, with the settings of this login's tables.
        s.Until(() => Config.loadDataComplete && Config.settings != null, "the tables");
        Config.settings!.ForumUseHomeBanner = true;
        s.Run.WaitForGame();
        var window = Showing(s);
        Assert.Equal(Config.ForumHomeBoard, s.Services.Forum.Open?.BoardNo);
        var all = Config.tableForumPost.Values.OrderByDescending(p => p.write_date).ToList();
        Assert.Equal(Strings.get(all[0].title_text_no), window.itemLst[0].lbTitle.Text);
        Assert.True(d.Exists($"Post{all.Count - 1}"));
        for (int i = 0; i < 4 && SettingsRun.Showing<PopupForum>(); i++)
        {
            d.PressBack();
            s.Seconds(0.3f);
        }
        Assert.False(SettingsRun.Showing<PopupForum>());
        Assert.Null(s.Services.Forum.Open);
    }
}
