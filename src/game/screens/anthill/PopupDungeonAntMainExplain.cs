using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// The explanation beside a dungeon's panel: category, quest name, step, description, sign, the dungeon's crest and
/// the items it drops. Shared by every kind; its item slots are made once and kept.
/// </summary>
public sealed partial class PopupDungeonAntMainExplain : Component
{
    public Label lbTitle = null!, lbQuestName = null!, lbStep = null!, lbDesc = null!, lbSign = null!;
    public Image grade = null!;
    public Node itemArea = null!, itemParent = null!, kindArt = null!;
    public Image kindImage = null!;
    public readonly List<PopupDungeonAntMainExplainItem> itemLst = new();

    public void setData(int titleNo, int questNameNo, int descNo, int signNo, string gradeFileName)
    {
        show(lbTitle, titleNo);
        setQuestName(questNameNo);
        show(lbDesc, descNo);
        show(lbSign, signNo);
        LayoutRebuilder.ForceRebuild(Node);
        var crest = string.IsNullOrEmpty(gradeFileName) ? null : ResManager.DungeonImage(gradeFileName);
        grade.Sprite = crest;
        grade.Node.SetActive(crest != null);
        lbStep.Text = "";
        showDrops(false);
    }

    /// <summary>The anthill's own picture, shown where a kind that drops nothing would leave an empty room.</summary>
    public void setKind(Defines.ContentType type) => Kit.SetSprite(kindImage, AnthillArt.Kind(type));

    void showDrops(bool on)
    {
        itemArea.SetActive(on);
        kindArt.SetActive(!on);
    }

    static void show(Label label, int textNo)
    {
        label.Node.SetActive(textNo > 0);
        if (textNo > 0) label.Text = Strings.get(textNo);
    }

    public void setQuestName(int questNameNo) => show(lbQuestName, questNameNo);

    public void setStepCnt(int stepCnt) => lbStep.Text = Strings.Format(AnthillTexts.Step, stepCnt);

    public void setRewardInfo(List<InfoDungeonDrop>? drops)
    {
        if (drops == null || drops.Count == 0) return;
        showDrops(true);
        Rows.Show(itemLst, drops, makeSlot, (cell, drop) => cell.setData(drop.item_no));
    }

    public void setRewardInfo(InfoDungeonAnt5Drop drop)
    {
        showDrops(true);
        Rows.Show(itemLst, [drop.ui_reward_item_no], makeSlot, (cell, itemNo) => cell.setData(itemNo));
    }

    PopupDungeonAntMainExplainItem makeSlot() =>
        itemParent.AddChild(PopupDungeonAntMainExplainItem.Template()).Require<PopupDungeonAntMainExplainItem>();
}

/// <summary>One item the dungeon drops: its grade background and frame and its picture, with the item's tooltip.</summary>
public sealed class PopupDungeonAntMainExplainItem : Component
{
    public const float Size = 110;
    public CellParts cell = null!;
    public UICurrencyIcon icon = null!;

    public void setData(int itemNo)
    {
        ItemArt.Grade(cell.Frame, cell.Back, Config.getItemGrade(Config.getInfoItem(itemNo).item_grade_type));
        icon.setItemNo(itemNo, false);
        Node.Name = "Drop" + itemNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static Node Template()
    {
        var e = new PopupDungeonAntMainExplainItem();
        var root = Kit.ItemCell(out e.cell, "Drop").Size(Size, Size);
        e.icon = e.cell.Icon.Node.Add(new UICurrencyIcon { icon = e.cell.Icon });
        root.Add(e);
        return root;
    }
}
