using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The stat sheet over the growth screen: the class level with its gauge and one line per listed stat, which follow
/// their stats while the sheet is shown. Lines are built on the first show and kept.
/// </summary>
public sealed class PopupPlayerState_Detail : Component
{
    public Node dim = null!, itemParent = null!;
    public Label lbLevel = null!, lbExplain = null!;
    public Gauge gauge = null!;
    public readonly Dictionary<int, PopupPlayerState_DetailItem> itemMap = new();

    public void show()
    {
        Node.SetActive(true);
        if (itemMap.Count == 0) Build();
        foreach (var item in itemMap.Values) item.onShow();
        lbLevel.Text = Strings.Format(GrowthTexts.ClassLevel, Data.Player.classLevel);
        var (fill, caption) = ClassExperience.Gauge();
        gauge.Set(fill, caption);
        lbExplain.Text = Strings.Format(GrowthTexts.TalentOpensAt, Config.MinTalentLevel);
        lbExplain.Node.SetActive(Data.Player.classLevel < Config.MinTalentLevel);
    }

    void Build()
    {
        foreach (var row in Config.tableCharInfoStat)
        {
            if (row.display_off || itemMap.ContainsKey(row.stat_no)) continue;
            var item = itemParent.AddChild(PopupPlayerState_DetailItem.Template()).Require<PopupPlayerState_DetailItem>();
            item.Node.Name = "Stat" + row.stat_no.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.data = row;
            item.setValue();
            itemMap[row.stat_no] = item;
        }
    }

    public void hide() => forceHide();

    public void forceHide()
    {
        foreach (var item in itemMap.Values) item.onClose();
        dim.KillTweens();
        Node.KillTweens();
        Node.SetActive(false);
    }
}
