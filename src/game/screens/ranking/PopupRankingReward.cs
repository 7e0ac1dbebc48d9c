/*
 * Fills and toggles the reward panel of the ranking popup. Calling show looks up the board's
 * reward rows in the configuration and hands them to Rows.Show, which works on itemLst with
 * RewardRow.Make for new rows and setData for their contents. The popup reads isShow to decide
 * whether its button opens or closes the panel, and calls show again when the board changes.
 */
using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.Screens.Ranking;

/// <summary>The reward table of the shown board: what each rank range gets by mail when the week ends.</summary>
public sealed class PopupRankingReward : Component
{
    public Node itemParent = null!;
    public readonly List<RewardRow> itemLst = new();
    public bool isShow;
    /// <summary>
    /// Optional: show and hide skip it when it is null.
    /// </summary>
    public Node? imgBtnEffect;

    /// <summary>One rank range and its reward.</summary>
    public sealed class RewardRow
    {
        public Node node = null!;
        public Label lbRank = null!, lbRewardAmount = null!;
        public UICurrencyIcon iconReward = null!;

        public static RewardRow Make(Node parent)
        {
            var r = new RewardRow();
            var icon = Kit.Picture(out var image, "", "Icon").Size(64, 64);
            image.PreserveAspect = true;
            // The same image is given to the currency icon, so setItemNo in setData works on the
            // picture laid out in this row.
            r.iconReward = icon.Add(new UICurrencyIcon { icon = image, useTooltip = false });
            r.node = parent.AddChild(Kit.Strip(Kit.Row(Kit.Gap,
                Kit.Text(out r.lbRank, "", TextStyle.Body, HAlign.Left, "LblRank").Grow(),
                icon,
                Kit.Text(out r.lbRewardAmount, "", TextStyle.Number, HAlign.Right, "LblAmount").Width(150))).Named("RewardRow").Height(80));
            r.node.GetChild(0).Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
            return r;
        }

        public void setData(InfoRankingReward row)
        {
            string min = fmt(row.ranking_group_min);
            // Equality is tested first, so 1 to 1 shows a single rank. A maximum of 0 or less
            // means no upper end: 101 with 0 shows the minimum followed by "~". Otherwise both
            // ends appear, as for 4 to 10.
            lbRank.Text = row.ranking_group_min == row.ranking_group_max ? min
                : row.ranking_group_max <= 0 ? string.Format(CultureInfo.InvariantCulture, "{0} ~", min)
                : string.Format(CultureInfo.InvariantCulture, "{0} ~ {1}", min, fmt(row.ranking_group_max));
            iconReward.setItemNo(row.reward_item_no, false);
            lbRewardAmount.Text = UtilString.toUnitStr(row.reward_item_amount);
        }

        static string fmt(int rank) => Strings.Format(RankTexts.RankOf, rank);
    }

    public void show(LT type)
    {
        isShow = true;
        Node.SetActive(true);
        imgBtnEffect?.SetActive(true);
        // A board without configured rewards gets an empty list, so the panel still opens.
        var rows = Config.infoRankingReward.TryGetValue(type, out var list) ? list : [];
        Rows.Show(itemLst, rows, () => RewardRow.Make(itemParent), static r => r.node, static (r, row) => r.setData(row));
    }

    public void hide()
    {
        imgBtnEffect?.SetActive(false);
        Node.SetActive(false);
        isShow = false;
    }
}
