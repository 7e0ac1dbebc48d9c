using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The explanation beside an event dungeon's panel, shared by the three panels: the category line, the dungeon's name,
/// its crest, the chosen step, the description, its motto and the items it can drop.
/// </summary>
public sealed class PopupDungeonEvtMainExplain : Component
{
    public const float Width = 640;
    const float CrestSize = 150;

    public Label lbTitle = null!, lbQuestName = null!, lbStep = null!, lbDesc = null!, lbSign = null!;
    public Node layout = null!, itemArea = null!, itemParent = null!;
    public Image grade = null!;
    public readonly List<(CellParts cell, UICurrencyIcon icon)> itemLst = new();

    public static Node Template()
    {
        var e = new PopupDungeonEvtMainExplain();
        var body = Kit.Column(Kit.Gap / 2,
            Kit.Text(out e.lbTitle, "", TextStyle.Muted, HAlign.Center, "LblCategory").Height(44),
            Kit.Text(out e.lbQuestName, "", TextStyle.Title, HAlign.Center, "LblQuestName").Height(72),
            Kit.Row(Kit.Picture(out e.grade, "", "Crest").Size(CrestSize, CrestSize)).Height(CrestSize),
            Kit.Text(out e.lbStep, "", TextStyle.Heading, HAlign.Center, "LblStep").Height(52),
            Kit.Column(Kit.Gap / 2,
                Kit.Text(out e.lbDesc, "", TextStyle.Body, HAlign.Center, "LblDesc").Height(110),
                Kit.Text(out e.lbSign, "", TextStyle.Good, HAlign.Center, "LblSign").Height(44)).Named("Description"),
            Kit.Spacer(),
            Kit.Column(Kit.Gap / 2,
                Kit.Text(Strings.get(EventTexts.Drops), TextStyle.Heading, HAlign.Left, "LblDrops").Height(48),
                Kit.Row(Kit.Gap).Named("DropItems").Height(Kit.CellSize)).Named("ItemArea"));
        e.lbDesc.Wrap = true;
        e.grade.PreserveAspect = true;
        e.layout = body.FindDeep("Description")!;
        e.itemArea = body.FindDeep("ItemArea")!;
        e.itemParent = body.FindDeep("DropItems")!;
        e.itemParent.Get<RowLayout>()!.ControlChildWidth = false;
        e.itemParent.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        var root = Kit.Well(body).Named("Explain");
        Kit.Padded(body, Kit.Gap);
        root.Add(e);
        return root.Width(Width);
    }

    public void setData(int titleNo, int questNameNo, int descNo, int signNo, string gradeFileName)
    {
        show(lbTitle, titleNo);
        setQuestName(questNameNo);
        show(lbDesc, descNo);
        show(lbSign, signNo);
        var crest = string.IsNullOrEmpty(gradeFileName) ? null : ResManager.DungeonImage(gradeFileName);
        grade.Sprite = crest;
        grade.Node.SetActive(crest != null);
        lbStep.Text = "";
        itemArea.SetActive(false);
    }

    public void setQuestName(int questNameNo) => show(lbQuestName, questNameNo);

    public void setStepCnt(int stepCnt) => lbStep.Text = Strings.Format(EventTexts.StepName, stepCnt);

    public void setRewardInfo(List<InfoEvtDungeonDrop>? drops)
    {
        int n = drops?.Count ?? 0;
        itemArea.SetActive(n > 0);
        Rows.Show(itemLst, drops ?? [], () =>
        {
            itemParent.AddChild(EventCell.Build(out var cell, out var icon, "Drop")).Size(Kit.CellSize, Kit.CellSize);
            return (cell, icon);
        }, static r => r.cell.Root, static (r, drop) => EventCell.Show(r.cell, r.icon, drop.item_no, 1));
    }

    static void show(Label label, int textNo)
    {
        label.Node.SetActive(textNo > 0);
        if (textNo > 0) label.Text = Strings.get(textNo);
    }
}
