/*
 * Checks how rank scores are built and submitted, how the cached leaderboard is kept up to date,
 * and how last week's ranks become mails and quest counts. FakeServer queues its answers instead
 * of calling back, so a test can start several requests before RunAll releases them. A submission
 * takes several steps: sendRankScore reads the board, the answer may lead to a send, and the
 * send's answer updates the own row and the cached rows. Each test makes its StateScope before
 * Login, because the scope's constructor clears the managers that Login fills.
 */
using Tovrin.Platform.Storage;
using Tovrin.Tests.Game.Tables;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tests.Game.State.Progress;

[Collection("Config")]
public sealed class RankTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes an instance for each test, so the fake server does not stay in
    /// the static manager after its test.
    /// </summary>
    public void Dispose() => Data.Rank.server = null;

    /// <summary>A server whose answers the test releases one by one.</summary>
    sealed class FakeServer : IRankServer
    {
        /// <summary>
        /// The queued closures read the answer fields when they run, not when the request is made,
        /// so a value changed before RunAll still takes effect.
        /// </summary>
        public readonly Queue<Action> pending = new();
        public readonly List<double> sent = new();
        public List<info_leaderboard_item> board = new();
        public info_leaderboard_item? own;
        public RankResult boardResult = RankResult.OK;
        /// <summary>
        /// 1 stands for an accepted score; the refusal test answers with 5.
        /// </summary>
        public int sendCode = 1;
        public RankResult lastRankResult = RankResult.OK;
        public List<info_rank_item> lastRanks = new();
        /// <summary>
        /// Goes up when a read is requested, even if its answer has not been released yet.
        /// </summary>
        public int boardReads;

        /// <summary>
        /// Board rows with this user_id are the player's own.
        /// </summary>
        public string userId => "me";
        public string nickName => "나";

        public void reqLeaderboardData(LT lType, int from, int count, Action<RankResult, LT, List<info_leaderboard_item>, info_leaderboard_item?> onAnswer)
        {
            boardReads++;
            pending.Enqueue(() => onAnswer(boardResult, lType, board, own));
        }

        public void reqSendLeaderboardScore(LT lType, double score, Action<int> onAnswer)
        {
            // Recorded at the request, so a score that is later refused is in the list as well.
            sent.Add(score);
            pending.Enqueue(() => onAnswer(sendCode));
        }

        /// <summary>
        /// The requested types are ignored: the answer is whatever the test put in lastRanks, even
        /// for a type that was not asked for.
        /// </summary>
        public void reqLeaderboardLastRank(LT[] lTypes, Action<RankResult, List<info_rank_item>> onAnswer) =>
            pending.Enqueue(() => onAnswer(lastRankResult, lastRanks));

        /// <summary>
        /// An answer may queue the next request, as a board read does before a send, so the loop
        /// runs until the queue is empty instead of over a fixed count.
        /// </summary>
        public void RunAll()
        {
            while (pending.Count > 0) pending.Dequeue()();
        }
    }

    /// <summary>
    /// Needs an open StateScope. The reward rows cover rank 1, ranks 2 to 10, and 11 upwards, where
    /// a maximum of 0 means no upper end.
    /// </summary>
    static FakeServer Login()
    {
        TableFixture.Load(new GlobalSettingData { resetHour = 5 },
            ("ranking_reward", "no,ranking_type,ranking_group_min,ranking_group_max,reward_item_no,reward_item_amount,mail_title_text_no,mail_description_text_no\n" +
                "1,1,1,1,3002,3000,11,12\n2,1,2,10,3002,1000,21,22\n3,1,11,0,3002,100,31,32"));
        var server = new FakeServer();
        Data.Rank.server = server;
        Data.Rank.init();
        Data.Rank.leaderBoard.Clear();
        Data.Mail.init();
        // The stage position decides the score: difficulty 3 gives 300,000,000, area 12 gives
        // 120,000 and pack 45 gives 45, together 300,120,045.
        Data.Stage.mainContent = new DataContent(new InfoContent()) { maxDifficult = 3, maxArea = 12, maxStagePack = 45 };
        return server;
    }

    /// <summary>
    /// The first rows take the given names and the rest become u and their rank. Scores fall by
    /// 1000 per rank from 999,999,000, well above the player's 300,120,045, so a test that wants
    /// the player to climb has to lower some rows.
    /// </summary>
    static List<info_leaderboard_item> Board(int n, params string[] users) =>
        Enumerable.Range(1, n).Select(i => new info_leaderboard_item { user_id = i <= users.Length ? users[i - 1] : "u" + i, rank = i, score = 1_000_000_000 - i * 1000 }).ToList();

    [Fact]
    public void TheStageScoreJoinsDifficultyAreaAndPackAndAScoreWithoutAPackShowsADash()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        Login();
        Assert.Equal(300_120_045, Data.Rank.getStageScore());
        // The last three digits, the pack part, are 0 here.
        Assert.Equal("-", Data.Rank.parseStageScore(300_120_000));
    }

    [Fact]
    public void ABetterScoreIsSentAndTheCachedBoardIsReRankedAroundIt()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        var server = Login();
        server.board = Board(7, "u1", "u2", "u3", "u4", "u5", "u6", "me");
        server.board[2].score = 300_000_000;                 // rank 3 sits just below the new score
        // Ranks 4 to 7 get 199,999,997 down to 199,999,994. The last is the player's row and
        // equals the own score set below, so board and own row agree before the submission.
        for (int i = 3; i < 7; i++) server.board[i].score = 200_000_000 - i;
        server.own = new info_leaderboard_item { rank = 7, score = 199_999_994 };
        var submitted = new List<LT>();
        Action<LT> onSubmit = submitted.Add;
        GlobalEvent.onSubmitUserRank += onSubmit;
        try
        {
            Data.Rank.sendRankScore(LT.Stage);
            server.RunAll();
            Assert.Equal(new[] { 300_120_045d }, server.sent);
            var rows = Data.Rank.getLeaderboard(LT.Stage);
            // 300,120,045 lies between u2 with 999,998,000 and u3 with 300,000,000, so the player
            // moves from rank 7 to 3.
            Assert.Equal(new[] { "u1", "u2", "me", "u3", "u4", "u5", "u6" }, rows.Select(r => r.user_id));
            // The rows that were passed are renumbered too, leaving no gap or double rank.
            Assert.Equal(Enumerable.Range(1, 7), rows.Select(r => r.rank));
            Assert.Equal((3, 300_120_045d), (Data.Rank.getUserRank(LT.Stage).rank, Data.Rank.getUserRank(LT.Stage).score));
            Assert.Equal(new[] { LT.Stage }, submitted);

            // The same score again is not sent; the board is not read again within 30 minutes.
            Data.Rank.sendRankScore(LT.Stage);
            // The test does not advance the clock, so the cached board is still fresh and no
            // second read is queued.
            server.RunAll();
            Assert.Single(server.sent);
            Assert.Equal(1, server.boardReads);
        }
        finally { GlobalEvent.onSubmitUserRank -= onSubmit; }
    }

    [Fact]
    public void ARefusedSubmissionKeepsOwnRowAndCacheAndAnOverlappingOneSendsNothing()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        var server = Login();
        server.board = Board(3);
        server.sendCode = 5;
        int submitted = 0;
        Action<LT> onSubmit = _ => submitted++;
        GlobalEvent.onSubmitUserRank += onSubmit;
        try
        {
            Data.Rank.sendRankScore(LT.Stage);
            Data.Rank.sendRankScore(LT.Stage);               // both wait for a board read
            server.RunAll();
        }
        finally { GlobalEvent.onSubmitUserRank -= onSubmit; }
        Assert.Equal(new[] { 300_120_045d }, server.sent);  // never a -1
        // The signal is raised even though the server refused the score, and once for the two
        // overlapping calls.
        Assert.Equal(1, submitted);
        // Rank 0 with score -1 is the own row of a player without a rank; the refused score must
        // not replace it.
        Assert.Equal((0, -1d), (Data.Rank.getUserRank(LT.Stage).rank, Data.Rank.getUserRank(LT.Stage).score));
        Assert.Equal(new[] { "u1", "u2", "u3" }, Data.Rank.getLeaderboard(LT.Stage).Select(r => r.user_id));
    }

    [Fact]
    public void OverlappingSubmissionsSendTestAndShowTheLatestScore()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        var server = Login();
        server.board = Board(3, "u1", "u2", "me");
        server.board[2].score = 300_120_045;
        // The server already knows the first call's score; the stage moves on before its board read answers.
        server.own = new info_leaderboard_item { rank = 3, score = 300_120_045 };
        Data.Rank.sendRankScore(LT.Stage);
        // Raises the score to 300,120,046 while the first call still waits for its board.
        Data.Stage.mainContent!.maxStagePack = 46;
        Data.Rank.sendRankScore(LT.Stage);
        server.RunAll();
        // Both calls end in one send: the old score is already known to the server, and the newer
        // one must not go out twice.
        Assert.Equal(new[] { 300_120_046d }, server.sent);
        // The own row and the cached board row are separate objects, so both are checked for the
        // new score.
        Assert.Equal(300_120_046d, Data.Rank.getUserRank(LT.Stage).score);
        Assert.Equal(300_120_046d, Data.Rank.getLeaderboard(LT.Stage).Single(r => r.user_id == "me").score);
    }

    [Fact]
    public void AFailedBoardReadCachesNothingAndAFullBoardIgnoresAScoreBelowEveryRow()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        var server = Login();
        server.boardResult = RankResult.Fail;
        var done = new List<LT>();
        Data.Rank.reqLeaderboard(LT.Hunt, done.Add);
        server.RunAll();
        // The callback runs on a failed read as well, so a caller waiting for it is not left
        // hanging.
        Assert.Equal(new[] { LT.Hunt }, done);
        Assert.True(Data.Rank.requireRefresh(LT.Hunt));
        Assert.Empty(Data.Rank.getLeaderboard(LT.Hunt));

        server.boardResult = RankResult.OK;
        // As many rows as the list can show, each raised to 1e12 below, so the player's score has
        // no place to go.
        server.board = Board(Defines.LeaderboardUILimit);
        foreach (var r in server.board) r.score = 1e12;
        Data.Rank.sendRankScore(LT.Stage);
        server.RunAll();
        // The score is still sent; only the cached list leaves it out.
        Assert.Single(server.sent);
        Assert.Equal(Defines.LeaderboardUILimit, Data.Rank.getLeaderboard(LT.Stage).Count);
        Assert.DoesNotContain(Data.Rank.getLeaderboard(LT.Stage), r => r.user_id == "me");
        Data.Rank.clearLeaderboard(LT.Stage, LT.Boss);
        Assert.True(Data.Rank.requireRefresh(LT.Stage));
    }

    [Fact]
    public void LastWeeksRanksBecomeMailsAndRankQuestsAndAFailureIsMarkedForARetry()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        var server = Login();
        var quest = Data.Quest.addData(new iInfoQuest { quest_type = QT.rank_stage, count_rule = 1, value_2 = 10 });
        // The quest has to be active before the ranks arrive, or its counter would not receive the
        // event.
        Data.Quest.activeCountData(quest);

        server.lastRankResult = RankResult.Fail_Backup;
        Data.Rank.calcLeaderboardReward(LT.Stage, LT.Boss);
        server.RunAll();
        Assert.True(Data.Rank.leaderboardBackupNow);
        // The failure is stored under one key for each requested type, so each can be retried
        // separately.
        Assert.Equal((1, 1), (Prefs.GetInt("LBCalcRankFailStage"), Prefs.GetInt("LBCalcRankFailBoss")));
        Assert.Empty(Data.Mail.mailLst);

        server.lastRankResult = RankResult.OK;
        server.lastRanks = new()
        {
            new() { leaderboard_type = LT.Stage, rank = 25, score = 5 },
            new() { leaderboard_type = LT.Boss, rank = 0, score = 0 },
        };
        // A successful answer clears the backup flag and removes the Stage key.
        Data.Rank.calcLeaderboardReward(LT.Stage);
        server.RunAll();
        Assert.False(Data.Rank.leaderboardBackupNow);
        // Rank 25 falls in the range from 11 upwards, whose mail title is 31. The Boss entry with
        // rank 0 adds no mail.
        Assert.Equal(new[] { 31 }, Data.Mail.mailLst.Select(m => m.title_text_no));   // open-ended range
        Assert.Equal(25, Data.Rank.getUserLastRank(LT.Stage).rank);
        Assert.Equal(0u, quest.count);                           // rank 25 is outside the quest's top 10
        Assert.False(Prefs.HasKey("LBCalcRankFailStage"));

        server.lastRanks = new() { new() { leaderboard_type = LT.Stage, rank = 1, score = 9 } };
        // Makes the last refresh look a week old, so the call below takes the path for a new week.
        Data.Rank.lastRefreshWeekNum = Data.Rank.currentWeek - 1;
        Data.Rank.leaderboardLastRank(LT.Stage);                 // a login in a new week counts the quest, mails nothing
        server.RunAll();
        Assert.Equal(1u, quest.count);
        // The one mail is still the earlier one for rank 25.
        Assert.Single(Data.Mail.mailLst);
    }
}
