/*
 * Loads the leaderboard tabs and their rank rewards, both looked up by leaderboard type.
 * loadInfoRank fills one map with a single tab per type and another with a list of reward ranges
 * per type, since several reward rows can share one. The order of the reward rows carries meaning,
 * because the first range that holds a rank wins. Both getters index their map directly, so they
 * need a finished load and a type that the sheets contain.
 */
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

/// <summary>A leaderboard's tab.</summary>
public class InfoRankingPack
{
    public int no;
    public Defines.LeaderBoardType ranking_type;
    public int ranking_category_text_no;
    public string ranking_category_image = "";
    /// <summary>
    /// Kept as the raw number, whereas InfoPassGroup converts its period to an enum.
    /// </summary>
    public int purchase_period_type;
}

/// <summary>The reward of a rank range; a max of 0 or less has no bound. The first range holding a rank wins.</summary>
public class InfoRankingReward
{
    public int no;
    public Defines.LeaderBoardType ranking_type;
    public int ranking_group_min;
    /// <summary>
    /// With a range of 1 to 10 followed by one of 1 to 0, rank 5 takes the first and rank 50 the
    /// second, as the 0 leaves it open.
    /// </summary>
    public int ranking_group_max;
    public int reward_item_no;
    public InfiniteNumber reward_item_amount;
    public int mail_title_text_no;
    public int mail_description_text_no;
}

// The three leaderboards and their rewards by rank range.
public static partial class Config
{
    public static readonly OrderedMap<Defines.LeaderBoardType, InfoRankingPack> infoRankingPack = new();
    public static readonly OrderedMap<Defines.LeaderBoardType, List<InfoRankingReward>> infoRankingReward = new();

    static partial void loadInfoRank()
    {
        parseInfoRankingPack(sheet("ranking_pack"));
        parseInfoRankingReward(sheet("ranking_reward"));
    }

    /// <summary>
    /// Keyed by type rather than by no, so a type can have only one tab.
    /// </summary>
    static void parseInfoRankingPack(FieldMap data) => fill(infoRankingPack, data, (d, i) => new InfoRankingPack
    {
        no = d.getInt(i, "no", 0),
        ranking_type = Defines.toLeaderBoardType(d.getStr(i, "ranking_type")),
        ranking_category_text_no = d.getInt(i, "ranking_category_text_no", 0),
        ranking_category_image = d.getStr(i, "ranking_category_image"),
        purchase_period_type = d.getInt(i, "purchase_period_type", 0),
    }, r => r.ranking_type);

    static void parseInfoRankingReward(FieldMap data)
    {
        // Rows are added to the list their type already has, so without this clear a reload would
        // leave the old ranges in front of the new ones.
        infoRankingReward.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoRankingReward
            {
                no = data.getInt(i, "no", 0),
                ranking_type = Defines.toLeaderBoardType(data.getStr(i, "ranking_type")),
                ranking_group_min = data.getInt(i, "ranking_group_min", 0),
                ranking_group_max = data.getInt(i, "ranking_group_max", 0),
                reward_item_no = data.getInt(i, "reward_item_no", 0),
                reward_item_amount = data.getInfinite(i, "reward_item_amount", 0),
                mail_title_text_no = data.getInt(i, "mail_title_text_no", 0),
                mail_description_text_no = data.getInt(i, "mail_description_text_no", 0),
            };
            addToList(infoRankingReward, r.ranking_type, r);
        }
    }

    public static InfoRankingPack getRankPack(Defines.LeaderBoardType lType) => infoRankingPack[lType];
    public static List<InfoRankingReward> getRankReward(Defines.LeaderBoardType lType) => infoRankingReward[lType];
}
