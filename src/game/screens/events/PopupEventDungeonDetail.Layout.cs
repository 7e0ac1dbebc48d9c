/*
 * Builds the node tree of a single dungeon's detail, with two components on it.
 * PopupEventDungeonDetail sits on the root and holds the window title and currency bar;
 * PopupEventDungeonDetail_Main sits on the body and holds the arrows, name, time left,
 * explanation, skill-set and numbered panels. The popup keeps the body component in main and
 * passes it the dungeon in show(), so the two must be linked here before the popup is used.
 */
using Tovrin.Game.Screens.Events;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The detail's tree: the window titled with the group, the category's currencies top right; in the body the
// dungeon's name between its arrows and the time left, then the explanation (with the skill-set panel over it) beside
// the three panels, of which one shows.
public sealed partial class PopupEventDungeonDetail
{
    const float ArrowWidth = 84, NameRowHeight = 84, RemainWidth = 320;

    public static Node Template()
    {
        var p = new PopupEventDungeonDetail { checkScenario = true };
        var m = new PopupEventDungeonDetail_Main();
        var nameRow = Kit.Row(Kit.Gap,
            Kit.Row(Kit.Gap,
                Kit.Button(out m.btnLeft, "<", m.onBtnLeft, ButtonKind.Blue, "BtnDungeonLeft").Width(ArrowWidth),
                Kit.Text(out m.lbTitle, "", TextStyle.Heading, HAlign.Center, "LblDungeonName").Grow(),
                Kit.Button(out m.btnRight, ">", m.onBtnRight, ButtonKind.Blue, "BtnDungeonRight").Width(ArrowWidth)).Named("DungeonSelect").Grow(),
            Kit.Strip(Kit.Row(8, EventArt.ClockIcon(), Kit.Text(out m.lbRemainTime, "", TextStyle.Good, HAlign.Left, "LblRemainTime").Grow())).Named("RemainTime").Width(RemainWidth))
            .Height(NameRowHeight);
        m.objSelect = nameRow.FindDeep("DungeonSelect")!;
        m.layoutRemainTime = nameRow.FindDeep("RemainTime")!;

        var explain = PopupDungeonEvtMainExplain.Template();
        m.explain = explain.Get<PopupDungeonEvtMainExplain>()!;
        var setting = PopupDungeonEvtMainSetting.Template();
        m.setting = setting.Get<PopupDungeonEvtMainSetting>()!;
        // Both fill the same box, and setting is added second so that it lies on top of explain.
        var left = Kit.Box("Left").Width(PopupDungeonEvtMainExplain.Width).With(explain.Fill(), setting.Fill());

        var panel1 = PopupDungeonEvtMain_1.Template();
        var panel2 = PopupDungeonEvtMain_2.Template();
        var panel3 = PopupDungeonEvtMain_3.Template();
        m.subUI =
        [
            new(1, panel1.Get<PopupDungeonEvtMain_1>()!),
            new(2, panel2.Get<PopupDungeonEvtMain_2>()!),
            new(3, panel3.Get<PopupDungeonEvtMain_3>()!),
        ];
        // The panels overlap in one box, so each starts hidden; two visible at once would cover
        // each other.
        var panels = Kit.Box("Panels").Grow().With(panel1.Fill().Hidden(), panel2.Fill().Hidden(), panel3.Fill().Hidden());

        var body = Kit.Column(Kit.Gap, nameRow, Kit.Row(Kit.Gap, left, panels).Grow()).Named("DetailMain").Grow();
        body.Add(m);
        p.main = m;
        // The window's close button runs the popup's own close(), which reopens the list on the
        // dungeon's category as long as data is set.
        var root = Kit.Window(out p.lbTitle, "", p.close, body);
        // Uses the list's constants, so the currency bar keeps its place when one window replaces
        // the other.
        var hud = Hud_UI.Bar(out p.targetUI).Width(PopupEventDungeon.HudWidth)
            .Place(new(1, 1), new(PopupEventDungeon.HudRight, PopupEventDungeon.HudTop), new(1, 0.5f));
        hud.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleRight;
        root.AddChild(hud);
        root.Add(p);
        return root;
    }
}
