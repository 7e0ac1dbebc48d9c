/*
 * Builds and fills the small icon of one talent skill. Template makes the node tree and its
 * component together; setData then binds a group, and refresh redraws the level and the dimming
 * from that group. The icon keeps a reference to the group and no copy of its state, so after a
 * change to the group refresh is enough.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

/// <summary>A talent skill's small icon: its frame and picture, its level, dark while not learned, and its red dot.</summary>
public sealed class PopupPlayerStatTalent_SkillIcon : Component
{
    public Image frame = null!, icon = null!;
    public Label lbLevel = null!;
    public Node? dim;
    public UIContentNoti? contentNoti;
    public DataTalentGroup data = null!;

    public static Node Template(float side, bool withDot)
    {
        // Created before the tree so that the out parameters can fill its fields; it joins the
        // root once they are set.
        var c = new PopupPlayerStatTalent_SkillIcon();
        var root = Kit.Box("SkillIcon",
            Kit.Picture(out c.icon, "", "Icon").Fill(side * 0.1f),
            Kit.Picture(out c.frame, "", "Frame").Fill(),
            c.dim = Kit.Dim("Dim").Fill(4),
            Kit.Text(out c.lbLevel, "", TextStyle.Number, HAlign.Center, "LblLevel").Size(side, side * 0.3f)
                .Place(new(0.5f, 0), new(0, -side * 0.05f), new(0.5f, 0)));
        c.dim.Get<Image>()!.RaycastTarget = false;
        // Without a dot contentNoti stays null, and setData skips the notice.
        if (withDot)
        {
            root.AddChild(Kit.RedDot(out var dot).Place(new(1, 1), new(-6, -6)));
            c.contentNoti = Kit.NoticeBadge(dot);
        }
        root.Add(c);
        return root.Size(side, side);
    }

    public void setData(DataTalentGroup group)
    {
        data = group;
        // A group whose own frame picture is not found gets the common cell frame.
        frame.Sprite = ResManager.TalentFrame(group.config.icon_frame) ?? Tovrin.Platform.Graphics.Sprites.Find(KitSprites.CellFrame);
        icon.Sprite = ResManager.TalentSkillImage(group.config.no.ToString(CultureInfo.InvariantCulture));
        // With no picture found the image is switched off, leaving the frame and level.
        icon.Enabled = icon.Sprite != null;
        icon.PreserveAspect = true;
        refresh();
        contentNoti?.setData(ContentNotiType.talent_skill_learn, group.config.talent_pack_no, group.config.no);
    }

    /// <summary>
    /// Needs setData first, as it reads the bound group.
    /// </summary>
    public void refresh()
    {
        dim?.SetActive(!data.active);
        lbLevel.Text = Strings.Format(GrowthTexts.Level, data.level);
    }
}
