using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Stages;

/// <summary>
/// How both selection screens draw a monster: once met in battle, its icon in its grade's frame; before that, the
/// placeholder picture and frame its row names.
/// </summary>
public static class MonsterFace
{
    public static bool met(InfoMonster mon) => Data.Monster.shownMon.Contains(mon.id);

    /// <summary>Draws the monster; <paramref name="reveal"/> draws it as met whether or not it has been.</summary>
    public static void show(Image icon, Image frame, InfoMonster mon, bool reveal = false)
    {
        bool known = reveal || met(mon);
        var picture = ResManager.MonImage(known ? mon.mon_icon_image : mon.ui_unknown_icon_image);
        icon.Sprite = picture;
        icon.Enabled = picture != null;
        Sprite? own = known
            ? Config.tableInfoMonsterGrade.TryGetValue(mon.grade, out var g) ? ResManager.MonGrade(g.icon_frame) : null
            : ResManager.MonResearchImage(mon.ui_unknown_icon_frame_image);
        if (own != null)
        {
            frame.Sprite = own;
            frame.Color = Color.White;
            return;
        }
        Kit.SetSprite(frame, KitSprites.CellFrame);
        frame.Color = known ? UiTheme.Grade(Math.Clamp((int)mon.grade - 1, 0, 5)) : UiTheme.Greyed;
    }
}
