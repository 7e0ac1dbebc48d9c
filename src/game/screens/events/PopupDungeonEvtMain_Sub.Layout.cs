using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.Screens.Character;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The frame every panel is drawn in: a well holding the type's own body above the foot row (the skill-set button
// with its highlight, and the entrance), with the dim that fades in over all of it before a run.
public abstract partial class PopupDungeonEvtMain_Sub
{
    const float SettingWidth = 260, HighlightInset = -12;

    // The foot's buttons keep their own heights, standing on its bottom line.
    static Node Foot(Node settingButton, Node entrance)
    {
        var row = Kit.Row(Kit.Gap, settingButton.Height(Kit.ButtonHeight), Kit.Spacer(), entrance).Named("Foot").Height(EntranceHeight);
        var layout = row.Get<RowLayout>()!;
        layout.ExpandChildHeight = false;
        layout.ChildAlignment = Alignment.LowerCenter;
        return row;
    }

    const float EntranceHeight = 190;

    protected static Node Frame(PopupDungeonEvtMain_Sub p, string name, Node body)
    {
        var highlight = Kit.Picture(KitSprites.Glow, "SettingGlow").Fill(HighlightInset).Hidden();
        highlight.Get<Image>()!.RaycastTarget = false;
        var settingButton = Kit.Button(Strings.get(EventTexts.SkillSet), p.onBtnSetting, ButtonKind.Blue, "BtnSetting").Width(SettingWidth);
        settingButton.AddChild(highlight);
        highlight.SetAsFirstSibling();
        p.settingBtnEffect = highlight;
        p.btnSetting = settingButton;
        var entrance = PopupDungeonAntMainEntrance.Template(out var entranceArea);
        p.entranceBtnArea = entranceArea;
        entrance.AddChild(Kit.RedDot(out var dot));
        p.contentNoti = Kit.NoticeBadge(dot);
        var column = Kit.Column(Kit.Gap, body.Grow(), Foot(settingButton, entrance));
        Kit.Padded(column, Kit.Gap);
        var dim = Kit.Dim("EntryDim");
        p.dim = dim.Get<Image>()!;
        p.dim.Color = new Color(0, 0, 0, 1);
        var well = Kit.Well(column).Named(name);
        well.AddChild(dim.Hidden());
        well.Add(p);
        return well.Grow();
    }
}
