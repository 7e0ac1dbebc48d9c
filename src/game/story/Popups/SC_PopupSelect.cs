/*
 * Builds one button per answer in the row's text pack and reports the step number of the answer
 * tapped. onOpen clones a hidden template for each entry of dataLst and appends the clone to
 * btnLst, so both lists share an index. onBtn relies on that index to get from the tapped node to
 * its answer.
 */
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

/// <summary>A choice between answers, each of which jumps to its own step.</summary>
public sealed class SC_PopupSelect : SC_Popup
{
    public const string ChoicePrefix = "BtnChoice";
    public Node btnTemplate = null!;
    public readonly List<Node> btnLst = new();
    public List<InfoEventScenaSelectText> dataLst = new();

    public override void onOpen()
    {
        // The template stays in the column as the source of the clones, so it is hidden here and
        // each clone is switched on again.
        btnTemplate.SetActive(false);
        dataLst = Config.getInfoEvtScenaSelectText(info.event_select_text_pack_no);
        foreach (var choice in dataLst)
        {
            var copy = btnTemplate.Clone();
            btnTemplate.Parent!.AddChild(copy);
            // The count is read before the clone is added, so names run from BtnChoice1.
            copy.Name = ChoicePrefix + (btnLst.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            copy.SetActive(true);
            var node = copy;
            copy.Get<Button>()!.OnClick.AddListener(() => onBtn(node));
            string text = Strings.get(choice.select_text_no);
            // The nickname is escaped so that its characters are not read as markup, and it goes
            // in before Particles.Resolve, which then sees the finished sentence.
            if (text.Contains("{0}", StringComparison.Ordinal)) text = Particles.Resolve(text.Replace("{0}", RichText.Escape(NetworkManager.nickName), StringComparison.Ordinal));
            copy.FindDeep("Caption")!.Get<Label>()!.Text = text;
            btnLst.Add(copy);
        }
    }

    public override void onClose() { }

    public void onBtn(Node button)
    {
        // A second tap during the closing animation must not report another step.
        if (isHide) return;
        int at = btnLst.IndexOf(button);
        if (at < 0) return;
        hideAni();
        // The third button has index 2 and reports the step held in dataLst[2].
        report(dataLst[at].move_event_scenario_no);
    }

    /// <summary>
    /// The empty handler is deliberate: onOpen adds the real one to each clone, since it needs the
    /// clone's own node.
    /// </summary>
    static Node ChoiceButton() => Kit.Button("", () => { }, ButtonKind.Blue, "ChoiceTemplate").Size(1000, 110);

    public static Node Template()
    {
        var p = new SC_PopupSelect();
        var column = Kit.Column(Kit.Gap * 2, []).Named("Choices").Place(new(0.5f, 0.5f), new(0, 120));
        p.btnTemplate = ChoiceButton();
        p.btnTemplate.Recipe = ChoiceButton;
        column.AddChild(p.btnTemplate);
        column.Add<Tovrin.Platform.UI.ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        column.Width(1000);
        p.aniTarget = column;
        var root = Kit.Box("StoryPopupSelect").Fill().With(Kit.Dim(), column);
        root.Add(p);
        return root;
    }
}
