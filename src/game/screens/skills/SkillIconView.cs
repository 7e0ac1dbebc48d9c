using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Skills;

/// <summary>
/// The tree of a skill picture: the grade frame over the book's picture, the stance mark in the top left corner and
/// the wake step badge in the bottom left. The list cells, the slots and the detail panel all show a skill with it.
/// </summary>
public static class SkillIconView
{
    const float IconInset = 10, StanceShare = 0.28f, BadgeShare = 0.3f;

    public static Node Build(out UISkillIcon view, float size, string name = "SkillIcon")
    {
        var root = Kit.Box(name).Size(size, size);
        view = new UISkillIcon();
        var back = Kit.Picture(KitSprites.CellBack, "Bg").Fill();
        back.Get<Image>()!.RaycastTarget = false;
        var icon = Kit.Box("Icon").Fill(IconInset);
        view.icon = icon.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var grade = Kit.Box("Grade").Fill();
        view.grade = grade.Add(new Image { Type = ImageType.Sliced, RaycastTarget = false });
        float mark = size * StanceShare;
        var stance = Kit.Box("Stance").Size(mark, mark).Place(new(0, 1), new(4, -4), new(0, 1));
        view.stance = stance.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        float badge = size * BadgeShare;
        view.slotPos = Kit.Picture(KitSprites.Dot, "WakeBadge").Size(badge, badge).Place(new(0, 0), new(4, 4), new(0, 0))
            .With(Kit.Caption(out view.lbSlotPos, "", TextStyle.Small, 2)).Hidden();
        view.slotPos.Get<Image>()!.RaycastTarget = false;
        foreach (var s in new[] { PlayerStance.Melee, PlayerStance.Magic, PlayerStance.All })
            if (ResManager.StanceImage(s) is { } tex) view.texStanceLst.Add(new UISkillIcon.StanceTexture(s, tex));
        root.With(back, icon, grade, stance, view.slotPos);
        root.Add(view);
        return root;
    }
}
