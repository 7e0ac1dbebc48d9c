using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Storage;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.State;

/// <summary>How the game server answered a leaderboard request.</summary>
public enum RankResult { None = 0, OK = 1, Fail = 2, Fail_Backup = 3 }

/// <summary>One row of a leaderboard; rank 1 is first.</summary>
public class info_leaderboard_item
{
    public string? user_id;
    public int rank;
    public string? nick_name;
    public double score;
}

/// <summary>The player's rank on a board in the previous period.</summary>
public class info_rank_item
{
    public LT leaderboard_type;
    public int rank;
    public double score;
}

/// <summary>The game server's leaderboard requests (the network manager's); every answer arrives later on the main thread.</summary>
public interface IRankServer
{
    string userId { get; }
    string nickName { get; }
    /// <summary>Rows from rank <paramref name="from"/> on, and the player's own row; a failed read answers Fail.</summary>
    void reqLeaderboardData(LT lType, int from, int count, Action<RankResult, LT, List<info_leaderboard_item>, info_leaderboard_item?> onAnswer);
    /// <summary>Submits a score; the answer is the server's error code, 1 when accepted.</summary>
    void reqSendLeaderboardScore(LT lType, double score, Action<int> onAnswer);
    /// <summary>The player's ranks of the previous period for the given boards.</summary>
    void reqLeaderboardLastRank(LT[] lTypes, Action<RankResult, List<info_rank_item>> onAnswer);
}

public static partial class Data
{
    /// <summary>
    /// The three weekly leaderboards: the player's scores, submissions that beat the known score, a 30-minute cache
    /// of each board re-ranked locally after a submission, and last week's ranks turned into reward mails and quests.
    /// </summary>
    public static class Rank
    {
        const long RefreshTicks = 18_000_000_000;
        static readonly LT[] Boards = { LT.Stage, LT.Boss, LT.Hunt };

        public static readonly OrderedMap<LT, info_leaderboard_item> userRank = new();
        public static readonly OrderedMap<LT, info_leaderboard_item> userLastRank = new();
        public static readonly OrderedMap<LT, List<info_leaderboard_item>> leaderBoard = new();
        public static readonly OrderedMap<LT, long> leaderLastRefreshTime = new();
        public static readonly OrderedMap<LT, double> sendScoreData = new();
        public static int lastRefreshWeekNum;
        public static bool leaderboardBackupNow;
        public static IRankServer? server;
        /// <summary>The chat shows the stage rank as the player's profile; the chat installs its refresh.</summary>
        public static Action? refreshChatProfile;

        public static void init()
        {
            leaderboardBackupNow = false;
            userRank.Clear();
            userLastRank.Clear();
            sendScoreData.Clear();
            leaderLastRefreshTime.Clear();
            foreach (var b in Boards) sendScoreData[b] = -1;
        }

        /// <summary>The week of the game day, as the weekly settlement counts it.</summary>
        public static int currentWeek => DataTimer.weekOfYear(GlobalTime.now.AddHours(-(Config.settings?.resetHour ?? 0)));

        public static void load(ServerDataValue doc)
        {
            lastRefreshWeekNum = doc.env.lastLBWeekNum;
            if (lastRefreshWeekNum == 0) lastRefreshWeekNum = currentWeek;
        }

        public static void saveTest(ServerDataValue doc) => doc.env.lastLBWeekNum = lastRefreshWeekNum;

        public static void setNoti() { }

        public static long getStageScore()
        {
            var main = Stage.mainContent;
            if (main == null) return 0;
            return (long)main.maxDifficult * 100_000_000 + (long)main.maxArea * 10_000 + main.maxStagePack;
        }

        public static double currentScore(LT lType) => lType switch
        {
            LT.Stage => getStageScore(),
            LT.Boss => UtilString.toRankScore(Dungeon.playData.score),
            LT.Hunt => Monster.huntinMap.Values.Sum(h => (double)h.level),
            _ => 0,
        };

        /// <summary>"[난이도 d] pack name" of a stage score, "-" without a stage pack.</summary>
        public static string parseStageScore(double score)
        {
            long s = (long)score;
            long pack = s % 10_000;
            if (pack <= 0) return "-";
            var info = Config.getInfoContent(Defines.ContentType.Main)?.getInfoStagePack((int)pack);
            string name = info == null ? "" : Config.getName(info);
            return string.Format(CultureInfo.InvariantCulture, "[난이도 {0}] {1}", s / 100_000_000, name);
        }

        public static bool requireRefresh(LT lType) =>
            GlobalTime.ticks > (leaderLastRefreshTime.TryGetValue(lType, out long t) ? t : 0) + RefreshTicks;

        /// <summary>Loads the board when due, then calls back; a failed read leaves cache and load time as they were.</summary>
        public static void reqLeaderboard(LT lType, Action<LT> loadComplete)
        {
            if (!requireRefresh(lType) || server == null)
            {
                loadComplete(lType);
                return;
            }
            server.reqLeaderboardData(lType, 1, Defines.LeaderboardUILimit, (result, type, rows, own) =>
            {
                if (result == RankResult.OK)
                {
                    leaderLastRefreshTime[type] = GlobalTime.ticks;
                    leaderBoard[type] = new List<info_leaderboard_item>(rows);
                    userRank[type] = new info_leaderboard_item
                    {
                        user_id = server.userId,
                        nick_name = server.nickName,
                        rank = own?.rank ?? 0,
                        score = own?.score ?? -1,
                    };
                    if (type == LT.Stage) refreshChatProfile?.Invoke();
                }
                loadComplete(type);
            });
        }

        /// <summary>The cached rows; a board never loaded is empty.</summary>
        public static List<info_leaderboard_item> getLeaderboard(LT lType)
        {
            if (!leaderBoard.TryGetValue(lType, out var rows)) leaderBoard[lType] = rows = new List<info_leaderboard_item>();
            return rows;
        }

        public static info_leaderboard_item getUserRank(LT lType)
        {
            if (!userRank.TryGetValue(lType, out var row))
                userRank[lType] = row = new info_leaderboard_item { user_id = server?.userId, nick_name = server?.nickName, rank = 0, score = -1 };
            return row;
        }

        public static info_leaderboard_item getUserLastRank(LT lType)
        {
            if (!userLastRank.TryGetValue(lType, out var row))
                userLastRank[lType] = row = new info_leaderboard_item { user_id = server?.userId, nick_name = server?.nickName, rank = 0, score = 0 };
            return row;
        }

        /// <summary>
        /// Submits the board's score when it beats the known one. Overlapping submissions share the score to send: the
        /// first whose board load completes sends the latest one, and tests, shows and ranks that same score (its own,
        /// older one would leave a higher score unsent or show the lower one); a later one finds it taken and sends
        /// nothing. A refused submission leaves the own row and the cache alone.
        /// </summary>
        public static void sendRankScore(LT lType)
        {
            sendScoreData[lType] = currentScore(lType);
            reqLeaderboard(lType, _ =>
            {
                double send = sendScoreData.TryGetValue(lType, out double v) ? v : -1;
                sendScoreData[lType] = -1;
                if (send == -1 || server == null || !(getUserRank(lType).score < send)) return;
                server.reqSendLeaderboardScore(lType, send, errCode =>
                {
                    if (errCode == 1)
                    {
                        getUserRank(lType).score = send;
                        rerank(lType, send);
                    }
                    GlobalEvent.onSubmitUserRank?.Invoke(lType);
                });
            });
        }

        static void rerank(LT lType, double s)
        {
            var own = getUserRank(lType);
            var rows = new List<info_leaderboard_item>(getLeaderboard(lType));
            int mine = rows.FindIndex(r => r.user_id == own.user_id);
            info_leaderboard_item row;
            if (mine >= 0)
            {
                row = rows[mine];
                rows.RemoveAt(mine);
            }
            else row = new info_leaderboard_item { user_id = own.user_id, nick_name = own.nick_name };
            int pos = rows.FindIndex(r => r.score < s);
            if (pos < 0)
            {
                if (rows.Count >= Defines.LeaderboardUILimit) return;   // a full board: nothing changes
                rows.Add(row);
            }
            else rows.Insert(pos, row);
            row.score = s;
            for (int i = 0; i < rows.Count; i++) rows[i].rank = i + 1;
            own.rank = row.rank;
            leaderBoard[lType] = rows;
        }

        /// <summary>The week reset: every named board reloads at its next request; the boss board is emptied.</summary>
        public static void clearLeaderboard(params LT[] lTypes)
        {
            foreach (var t in lTypes)
            {
                leaderLastRefreshTime.Remove(t);
                if (t == LT.Boss && leaderBoard.TryGetValue(LT.Boss, out var rows)) rows.Clear();
            }
        }

        static string failKey(LT t) => DataTimer.RankFailKey + t.ToString();

        static Config.QuestType rankQuest(LT t) => t switch
        {
            LT.Stage => Config.QuestType.rank_stage,
            LT.Boss => Config.QuestType.rank_boss,
            LT.Hunt => Config.QuestType.rank_hunt,
            _ => Config.QuestType.None,
        };

        static void heroDots()
        {
            if (Config.settings?.useAchiveHero != true) return;
            foreach (var h in Quest.dataHero.Values.ToArray()) ContentNoti.check_quest_hero_reward(h);
        }

        /// <summary>Turns last period's ranks into reward mails and rank quests; a failure marks the boards for a retry.</summary>
        public static void calcLeaderboardReward(params LT[] lTypes)
        {
            void markFailed()
            {
                foreach (var t in lTypes) Prefs.SetInt(failKey(t), 1);
            }
            if (server == null)
            {
                markFailed();
                return;
            }
            server.reqLeaderboardLastRank(lTypes, (result, ranks) =>
            {
                switch (result)
                {
                    case RankResult.Fail_Backup:
                        leaderboardBackupNow = true;
                        markFailed();
                        return;
                    case RankResult.OK:
                        break;
                    default:
                        if (result == RankResult.Fail) leaderboardBackupNow = false;
                        markFailed();
                        return;
                }
                leaderboardBackupNow = false;
                bool mailed = false;
                foreach (var r in ranks)
                {
                    var reward = Config.infoRankingReward.TryGetValue(r.leaderboard_type, out var rows)
                        ? rows.Find(w => w.ranking_group_min <= r.rank && (w.ranking_group_max < 1 || r.rank <= w.ranking_group_max))
                        : null;
                    if (reward != null)
                    {
                        Mail.makeMail(reward.mail_title_text_no, reward.mail_description_text_no, 0, false,
                            new[] { new DataMailItem { itemNo = reward.reward_item_no, amount = reward.reward_item_amount } });
                        mailed = true;
                    }
                    var last = getUserLastRank(r.leaderboard_type);
                    (last.rank, last.score) = (r.rank, r.score);
                    Quest.addCount(rankQuest(r.leaderboard_type), r.rank, 0);
                    Prefs.DeleteKey(failKey(r.leaderboard_type));
                }
                heroDots();
                if (mailed) StateHooks.savePlayerDataLocal?.Invoke();
            });
        }

        /// <summary>Last period's ranks at login; in a new week they also count the rank quests.</summary>
        public static void leaderboardLastRank(params LT[] lTypes)
        {
            server?.reqLeaderboardLastRank(lTypes, (result, ranks) =>
            {
                int week = currentWeek;
                if (result == RankResult.Fail_Backup) leaderboardBackupNow = true;
                else if (result == RankResult.Fail) leaderboardBackupNow = false;
                if (result != RankResult.OK) return;
                leaderboardBackupNow = false;
                foreach (var r in ranks)
                {
                    if (week != lastRefreshWeekNum) Quest.addCount(rankQuest(r.leaderboard_type), r.rank, 0);
                    var last = getUserLastRank(r.leaderboard_type);
                    (last.rank, last.score) = (r.rank, r.score);
                }
                heroDots();
            });
        }
    }
}
