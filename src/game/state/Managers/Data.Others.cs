using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

// The managers of this layer that the data objects and the game-day timer reach, declared with just what they use.
public static partial class Data
{
    // TODO(state): init from the tables, load and save, and the rest of each manager below.
    public static class EventDungeon
    {
        public static readonly OrderedMap<Defines.ContentType, DataEvtDungeon> dungeonMap = new();
    }

    // TODO(state): the buy counts of the shop packs and their red dots.
    public static class Shop
    {
        public static void clearBuyCnt(Defines.SaleLimit clearType) { }
    }

    // TODO(state): the pass groups and the re-initialising of their quests.
    public static class Pass
    {
        public static void clearData(Defines.PurchasePeriodType refreshType) { }
    }

    // TODO(state): the leaderboard cache and the server requests for the rank rewards.
    public static class Rank
    {
        public static int lastRefreshWeekNum;

        public static void clearLeaderboard(params Defines.LeaderBoardType[] lTypes) { }
        public static void calcLeaderboardReward(params Defines.LeaderBoardType[] lTypes) { }
    }
}
