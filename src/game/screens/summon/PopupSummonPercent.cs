/*
 * Lists the chances of a summon category's grades and items at a chosen level. The arrows and the
 * category bar lead to show, which remembers the category and level, finds the pack for them and
 * fills one row per grade. Rows are kept and reused between calls. onClose clears the remembered
 * pair, so the next show builds the list afresh.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Screens.Summon;

/// <summary>
/// The rates of a summon category at one level: each grade's chance and, under it, each item's, straight from the
/// tables the draw uses. The arrows step through the levels; the bar switches between the categories.
/// </summary>
public sealed partial class PopupSummonPercent : PopupBase
{
    /// <summary>Weights are out of a million: 10,000 make one percent.</summary>
    public const double WeightPerPercent = 10000;

    public Node itemParent = null!;
    public ScrollView scroll = null!;
    /// <summary>
    /// Row i serves grade i; the list grows when a pack has more grades than before, and surplus
    /// rows stay hidden.
    /// </summary>
    public readonly List<PopupSummonPercent_Grade> gradeLst = new();
    public Label lbTitle = null!, lbEmpty = null!;
    public Button btnLeft = null!, btnRight = null!;
    public SummonCategoryBar bar = null!;
    public int currentLevel = -1;
    public SummonCategory currentCat;
    public DataSummonLevel? levelData;

    public override void onOpen() => bar.Open();

    public void show(SummonCategory cat, int level)
    {
        if (cat == currentCat && level == currentLevel) return;
        // Must be read before currentCat is overwritten; it decides below whether the list scrolls
        // back.
        bool changed = cat != currentCat;
        currentCat = cat;
        currentLevel = level;
        levelData = Data.Summon.getLevelData(cat);
        bar.Select(cat);
        lbTitle.Text = SummonLabels.TitleWithLevel(cat, level);
        var set = Config.summonMap.TryGetValue(toSummonType(cat), out var s) ? s : null;
        // A missing set, category or level ends in a null pack, hence no grades and the empty
        // label.
        InfoSummonPack? pack = set != null && set.packFromCategoryLevel.TryGetValue(cat, out var levels) ? (levels.TryGetValue(level, out var found) ? found : null) : null;
        var grades = pack != null && set!.itemGradeFromPack.TryGetValue(pack.no, out var g) ? g : [];
        // Hiding every row first covers a shorter list: going from five grades to three leaves the
        // last two hidden.
        foreach (var row in gradeLst) row.Node.SetActive(false);
        for (int i = 0; i < grades.Count; i++)
        {
            if (i >= gradeLst.Count) gradeLst.Add(itemParent.AddChild(PopupSummonPercent_Grade.Template()).Require<PopupSummonPercent_Grade>());
            var row = gradeLst[i];
            row.Node.SetActive(true);
            var grade = grades[i];
            // A grade without an item pack row gets an empty caption, and one without items shows
            // its header alone.
            row.setData(grade, set!.itemPack.TryGetValue(grade.summon_item_pack_no, out var ip) ? ip : null, set.itemFromPack.TryGetValue(grade.summon_item_pack_no, out var items) ? items : []);
        }
        lbEmpty.Node.SetActive(grades.Count == 0);
        // A step between levels keeps the scroll position; a new category starts at the top, with
        // movement stopped so it can't carry the list on.
        if (changed) { scroll.StopMovement(); scroll.Content.AnchoredPosition = System.Numerics.Vector2.Zero; }
        btnLeft.Interactable = level > 0;
        // Levels run from 0 to maxLevel inclusive; without level data the maximum is 0 and this
        // arrow stays off.
        btnRight.Interactable = level < (levelData?.maxLevel ?? 0);
    }

    /// <summary>A weight as a percentage, to four decimals in its shortest form: 25,000 reads "2.5%".</summary>
    public static string percent(int weight) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", Math.Round(weight / WeightPerPercent, 4));

    public void onBtnLeft() { if (currentLevel > 0) show(currentCat, currentLevel - 1); }
    public void onBtnRight() { if (currentLevel < (levelData?.maxLevel ?? 0)) show(currentCat, currentLevel + 1); }

    public void onBtnCategory(SummonCategory cat)
    {
        // Opens the category at the player's own level there, not at the level being viewed.
        if (cat != currentCat) show(cat, Data.Summon.getLevelData(cat)?.level ?? 0);
    }

    public override void onClose()
    {
        // No level is -1, so reopening on the same category and level passes the unchanged test in
        // show.
        currentLevel = -1;
        currentCat = SummonCategory.None;
        bar.Close();
    }
}
