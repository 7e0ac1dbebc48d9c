using System.Globalization;
using Tovrin.Game.Screens.Ranking;
using Tovrin.Services;
using Tovrin.Services.Server;
using Tovrin.Tests.Online;
using Tovrin.Tests.Screens.Mail;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Tests.Screens.Ranking;

// The boards in the whole game, by real clicks: the server's rows and the player's own, hostile rows, the reward
// table, and the week's reward mails.
[Collection("Config")]
public sealed class RankingScreenTests
{
    const int StageBoard = 20, BossBoard = 21, HuntBoard = 22;
    const string Hostile = "<color=#ff0000><size=300>악당</size></color>";

    static void Put(LocalServices svc, int board, string user, double score, string extra)
    {
        var s = svc.Server!.Context;
        // A row shows its account's nickname: the rival gets one, stored as it stands (no rule of the server's
        // nickname route applies here), so that the screen meets hostile names too.
        s.Store.Write((c, t) =>
        {
            c.Exec(t, "INSERT INTO nicknames(user_id,nick) VALUES(@u,@e) ON CONFLICT(user_id) DO UPDATE SET nick=excluded.nick", ("@u", user), ("@e", extra));
            c.Exec(t, """
                INSERT INTO scores(board,week,user_id,score,extra,date) VALUES(@b,@w,@u,@s,@e,@d)
                ON CONFLICT(board,week,user_id) DO UPDATE SET score=excluded.score, extra=excluded.extra, date=excluded.date
                """,
                ("@b", board), ("@w", Weeks.Current(s.Now, s.ResetHour)), ("@u", user), ("@s", score), ("@e", extra), ("@d", ServerContext.Iso(s.Now)));
        });
    }

    /// <summary>500 rivals on the stage board on real packs, and on the boss board a row whose packed power is absurd.</summary>
    static void Seed(LocalServices svc)
    {
        int[] packs = [10, 11, 12, 13, 14, 20, 21, 22, 23, 24];
        for (int i = 0; i < 500; i++)
            Put(svc, StageBoard, "RIVAL" + i.ToString("D3", CultureInfo.InvariantCulture), 300_000_000 - i * 10_000 + packs[i % packs.Length],
                "모험가" + (i + 1).ToString(CultureInfo.InvariantCulture));
        Put(svc, StageBoard, "HOSTILE", 900_000_000 + 9_999, Hostile);
        Put(svc, BossBoard, "HOSTILE", 99_999_999_912_345_678, Hostile);
        Put(svc, BossBoard, "RIVALB", 212_345_678, "보스 사냥꾼");
        Put(svc, HuntBoard, "RIVALH", 1234, "사냥꾼");
    }

    static PopupRanking Screen => PopupManager.getPopup<PopupRanking>()!;

    static MenuRun OpenBoards(MenuRun s)
    {
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.ranking_btn);
        s.Seconds(0.5f);
        s.Open<PopupRanking>("BtnRank");
        s.Run.Host.WaitUntil(() => !Screen.loadEffect.ActiveInHierarchy, 10, "the stage board");
        s.Seconds(0.3f);
        return s;
    }

    [Fact]
    public void TheBoardsShowTheServersRowsAndTheOwnRowAndAHostileRowHarmsNothing()
    {
        using var fx = new GameFixture();
        using var s = OpenBoards(new MenuRun(fx, beforeStart: Seed));
        // The hostile row ranks first on a stage pack no table knows; its name shows as typed.
        var first = Screen.itemLst[0];
        Assert.Equal("1", first.lbRank.Text);
        Assert.Equal(Hostile, first.lbName.Text);
        Assert.False(first.lbName.Rich);
        Assert.Equal(RankScores.Unknown, first.lbScore.Text);
        Assert.Equal(500, Screen.itemLst.Count(r => r.Node.ActiveInHierarchy));
        Assert.Equal("모험가1", Screen.itemLst[1].lbName.Text);
        Assert.StartsWith("[난이도 3]", Screen.itemLst[1].lbScore.Text, StringComparison.Ordinal);
        // The player has sent nothing yet: unranked, shown as such.
        Assert.True(Screen.userItem.Node.ActiveInHierarchy);
        Assert.Equal(Strings.get(7906), Screen.userItem.lbRank.Text);
        s.Look("ranking-stage");

        // The last of 500 rows is reached by the wheel: one long turn, then notch by notch.
        s.Driver.Wheel("RankList", -520);
        s.Seconds(0.5f);
        s.Driver.ScrollIntoView("RankList", "Rank500");
        Assert.Equal("500", Screen.itemLst[499].lbRank.Text);

        s.Driver.Click("BoardBoss");
        s.Run.Host.WaitUntil(() => !Screen.loadEffect.ActiveInHierarchy, 10, "the boss board");
        Assert.Equal(RankScores.Unknown, Screen.itemLst[0].lbScore.Text);
        Assert.Equal(UtilString.fromRankScore(212_345_678), Screen.itemLst[1].lbScore.Text);
        Assert.Equal(2, Screen.itemLst.Count(r => r.Node.ActiveInHierarchy));
        Assert.False(Screen.lbEmpty.ActiveInHierarchy);

        // The reward table follows the board while it is open.
        s.Driver.Click("BtnReward");
        s.Seconds(0.3f);
        Assert.True(s.Driver.Exists("RewardPanel"));
        Assert.Equal("1위", s.Label("RewardPanel", "LblRank"));
        s.Driver.Click("BoardHunt");
        s.Run.Host.WaitUntil(() => !Screen.loadEffect.ActiveInHierarchy, 10, "the hunt board");
        Assert.Equal("1234", Screen.itemLst[0].lbScore.Text);
        Assert.True(s.Driver.Exists("RewardPanel"));
        s.Look("ranking-hunt-rewards");
    }

    [Fact]
    public void ABoardWithNoRowsSaysSoAndTheHeaderDoesNotRepeatItsName()
    {
        using var fx = new GameFixture();
        using var s = OpenBoards(new MenuRun(fx));
        s.Driver.Click("BoardBoss");
        s.Run.Host.WaitUntil(() => !Screen.loadEffect.ActiveInHierarchy, 10, "the boss board");
        Assert.Equal(0, Screen.itemLst.Count(r => r.Node.ActiveInHierarchy));
        Assert.True(Screen.lbEmpty.ActiveInHierarchy);
        Assert.Equal(Strings.get(RankTexts.NoRecords), Screen.lbEmpty.Get<Tovrin.Platform.Text.Label>()!.Text);
        Assert.NotEqual(Screen.lbSubTitle.Text, Screen.lbScoreName.Text);
        s.Look("ranking-boss-empty");
    }

    [Fact]
    public void ANewWeekMailsOneRewardForEachBoardThePlayerIsRankedOn()
    {
        using var s = new MenuRun();
        // A boss score and a hunting level to send, besides the stage reached.
        Data.Dungeon.playData.score = new Tovrin.Game.Values.InfiniteNumber(54321);
        Data.Monster.huntinMap.Values.First().level = 3;
        foreach (var board in new[] { LT.Stage, LT.Boss, LT.Hunt }) Data.Rank.sendRankScore(board);
        s.Seconds(1);
        Assert.All(new[] { LT.Stage, LT.Boss, LT.Hunt }, b => Assert.Equal(1, Data.Rank.getUserRank(b).rank));
        int before = Data.Mail.mailLst.Count;
        s.Jump(TimeSpan.FromDays(7));
        s.Seconds(2);
        var rewards = Data.Mail.mailLst.Skip(before).Where(m => m.title_text_no == 360210).ToList();
        Assert.Equal(3, rewards.Count);
        // Later checks of the same week send nothing more.
        s.Jump(TimeSpan.FromMinutes(31));
        s.Seconds(2);
        Assert.Equal(3, Data.Mail.mailLst.Skip(before).Count(m => m.title_text_no == 360210));
    }
}
