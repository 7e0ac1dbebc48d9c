using System.Globalization;
using System.Text.RegularExpressions;
using Tovrin.Game.Tables;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

/// <summary>
/// Cells that name a row of another table must name an existing one, or hold 0: a text ("name_text_no",
/// "repeat_reward_text01_no", "info_text_no_2", …) fails its lookup when a screen shows it, an item ("reward_item_no",
/// "req_item_ex_no", "reward_item01_no", …) when it is granted, priced or drawn, a monster ("mon_no", "boss_destroy_mon_no")
/// or a monster group ("common_mon_group_pack_no", "replaced_mon_group_pack_no") when a wave is built.
/// </summary>
static partial class References
{
    [GeneratedRegex(@"text\d*_no(_?\d)?$", RegexOptions.CultureInvariant)]
    private static partial Regex TextColumn();

    [GeneratedRegex(@"item(_ex)?\d*_no$", RegexOptions.CultureInvariant)]
    private static partial Regex ItemColumn();

    [GeneratedRegex(@"(^|_)mon_no\d?$", RegexOptions.CultureInvariant)]
    private static partial Regex MonsterColumn();

    [GeneratedRegex(@"mon_group_pack_no$", RegexOptions.CultureInvariant)]
    private static partial Regex GroupColumn();

    public static void Check(TablePacker packer, Problems problems)
    {
        foreach (var (name, loader) in Config.configMap)
        {
            string file = packer.SourceOf.TryGetValue(Path.Combine(packer.Writer.SheetFolder, name), out var source) ? source : name;
            foreach (var (column, cells) in loader.fieldMap.data)
            {
                bool text = name != "text" && TextColumn().IsMatch(column), item = ItemColumn().IsMatch(column);
                bool monster = MonsterColumn().IsMatch(column), group = GroupColumn().IsMatch(column) && name is not ("mon_group_pack" or "skill_summon_mon_group");
                if (!text && !item && !monster && !group) continue;
                for (int row = 0; row < cells.Count; row++)
                {
                    if (!int.TryParse(cells[row], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int no) || no <= 0) continue;
                    // A dialogue or story line titled with this number shows the player's nickname, not a text.
                    if (text && name is "stage_scenario" or "event_scenario" && column == "title_text_no" && no == Game.Story.UIScenario.NicknameTitle) continue;
                    string shown = no.ToString(CultureInfo.InvariantCulture);
                    if (text && !Strings.dataMap.ContainsKey(no)) problems.Add(file, row + 1, $"{column}: text {shown} is missing");
                    if (item && !Config.tableInfoItem.ContainsKey(no)) problems.Add(file, row + 1, $"{column}: item {shown} is missing");
                    if (monster && !Config.tableInfoMonster.ContainsKey(no)) problems.Add(file, row + 1, $"{column}: monster {shown} is missing");
                    if (group && !Config.tableInfoMonsterGroup.ContainsKey(no)) problems.Add(file, row + 1, $"{column}: monster group {shown} is missing");
                }
            }
        }
    }
}
