/*
 * Shows a story row's two texts in a dialog and turns a button press into a step number. Template
 * hands Build a footer; Build makes the component, fills its labels and gives the root node back,
 * and the row's texts arrive later, when setData calls onOpen. SC_Popup2 reuses this with a second
 * button.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Story;

/// <summary>A message with a title and one button that goes on.</summary>
public class SC_Popup1 : SC_Popup
{
    public const string OkName = "BtnStoryOk";
    public Label lbTitle = null!, lbDesc = null!;

    public override void onOpen()
    {
        lbTitle.Text = SC_MainText.getString(info.event_text1_no);
        lbDesc.Text = SC_MainText.getString(info.event_text2_no);
    }

    public override void onClose() { }

    public virtual void onBtn()
    {
        // With the default vertical animation the node outlives this call by 0.1 s, so the report
        // below goes out while the panel is still closing.
        hideAni();
        report(0);
    }

    public static Node Template() => Build<SC_Popup1>("StoryPopup1", p => Kit.Footer(Kit.Button(Strings.get(StoryTexts.Confirm), p.onBtn, ButtonKind.Gold, OkName)));

    /// <summary>
    /// The footer is a function because its buttons must bind to the very instance made here, which
    /// does not exist when Template is called.
    /// </summary>
    protected static Node Build<T>(string name, Func<T, Node> footer) where T : SC_Popup1, new()
    {
        var p = new T();
        var root = StoryPopupKit.Dialog(name, out var panel,
            Kit.Heading(out p.lbTitle, ""),
            Kit.Text(out p.lbDesc, "", TextStyle.Body).Height(120),
            footer(p));
        p.lbDesc.Wrap = true;
        p.aniTarget = panel;
        root.Add(p);
        return root;
    }
}

/// <summary>A question: accepting goes on, refusing only says why it must be accepted.</summary>
public sealed class SC_Popup2 : SC_Popup1
{
    public const string RefuseName = "BtnStoryRefuse";

    public override void onBtn() => report(0);

    /// <summary>
    /// Refusing reports nothing and closes nothing, so the question stays up for another answer.
    /// </summary>
    public void onBtnRefuse() => UiNotice.Show(info.event_ex_text_no);

    public static new Node Template() => Build<SC_Popup2>("StoryPopup2", p => Kit.Footer(
        Kit.Button(Strings.get(StoryTexts.Refuse), p.onBtnRefuse, ButtonKind.Blue, RefuseName),
        Kit.Button(Strings.get(StoryTexts.Accept), p.onBtn, ButtonKind.Gold, OkName)));
}
