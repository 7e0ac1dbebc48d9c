using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// The kind panel's tree: the explanation on the left, the kind's own panel on the right (one of six, the first serving
// the first and third anthills), and the battle settings over the kind's panel when opened.
static class PopupDungeonAntMainLayout
{
    const float ExplainWidth = 540;
    internal const float Inset = 22;

    public static Node Build(out PopupDungeonAntMain main)
    {
        var m = new PopupDungeonAntMain();
        var kinds = Kit.Box("Kinds");
        void add(Node panel, params Defines.ContentType[] types)
        {
            kinds.AddChild(panel.Fill());
            foreach (var t in types) m.subUI.Add((t, panel.Require<PopupDungeonAntMain_Sub>()));
        }
        add(PopupDungeonAntMain_1.Template(), Defines.ContentType.dungeon_anthill_01, Defines.ContentType.dungeon_anthill_03);
        add(PopupDungeonAntMain_2.Template(), Defines.ContentType.dungeon_anthill_02);
        add(PopupDungeonAntMain_4.Template(), Defines.ContentType.dungeon_anthill_04);
        add(PopupDungeonAntMain_5.Template(), Defines.ContentType.dungeon_anthill_05);
        add(PopupDungeonAntMain_6.Template(), Defines.ContentType.dungeon_anthill_06);
        add(PopupDungeonAntMain_7.Template(), Defines.ContentType.dungeon_anthill_07);
        var setting = PopupDungeonAntMainSetting.Template(out m.setting).Fill();
        PopupDungeonAntMainSetting.ClearFoot(setting);
        kinds.AddChild(setting.Hidden());
        var row = Kit.Row(Kit.Gap,
            PopupDungeonAntMainExplain.Template(out m.explain).Width(ExplainWidth),
            kinds.Grow());
        // The panel covers the list beneath it.
        var root = Kit.Box("Main", row.Fill());
        root.Add(new Image { Color = UI.UiTheme.PanelBottom });
        m.bg = root;
        root.Add(m);
        main = m;
        return root;
    }

    /// <summary>
    /// The frame around a kind's own part: the part above, the settings button with its highlight and the entrance
    /// (when the kind has one) below, and the dim that covers it all as a run starts.
    /// </summary>
    public static Node Frame(PopupDungeonAntMain_Sub s, string name, Node part, bool withEntrance, params Node?[] footExtra)
    {
        var settings = Kit.Button(Strings.get(AnthillTexts.Settings), s.onBtnSetting, ButtonKind.Blue, "BtnSetting");
        var glow = Kit.Picture(UI.Art.KitSprites.Glow, "SettingGlow").Fill(-14).Hidden();
        glow.Get<Image>()!.RaycastTarget = false;
        settings.AddChild(glow);
        glow.SetAsFirstSibling();
        s.settingBtnEffect = glow;
        var foot = Kit.Row(Kit.Gap, [settings, .. footExtra, Kit.Spacer(),
            withEntrance ? PopupDungeonAntMainEntrance.Template(out s.entranceBtnArea) : null]).Named("Foot").Height(PopupDungeonAntMainEntrance.Height);
        // The foot's buttons keep a button's height, as the entrance's own does, and stand on the foot's floor:
        // stretched to the foot's height the settings would tower over the entry beside them.
        var footRow = foot.Get<RowLayout>()!;
        footRow.ChildAlignment = Alignment.LowerLeft;
        footRow.ExpandChildHeight = false;
        // A tall part never squeezes the foot: a squeezed entrance would shrink its button under the settings' height.
        foot.Get<LayoutElement>()!.MinHeight = PopupDungeonAntMainEntrance.Height;
        s.footRect = foot.Get<UiRect>();
        var column = Kit.Column(Kit.Gap, part.Grow(), foot).Fill(Inset);
        var dim = Kit.Dim("EntryDim").Hidden();
        s.dim = dim.Get<Image>()!;
        s.dim.Color = UI.UiTheme.Ink;
        var root = Kit.Well(column, dim).Named(name);
        root.Add(s);
        return root;
    }
}

/// <summary>The small pieces the anthill layouts share.</summary>
static class AnthillKit
{
    public const float ArrowWidth = 100, ArrowHeight = 90;

    public static Node Arrow(out Button button, bool left, Action onClick, string name) =>
        Kit.Button(out button, left ? "◀" : "▶", onClick, ButtonKind.Blue, name).Size(ArrowWidth, ArrowHeight);

    /// <summary>A caption picture with its text, shown as a mark (a failed step, a new record).</summary>
    public static Node Mark(string picture, int textNo, string name, float width = 220, float height = 64) =>
        Kit.Picture(picture, name).Size(width, height).With(Kit.Caption(out _, Strings.get(textNo), TextStyle.Small, 6));
}
