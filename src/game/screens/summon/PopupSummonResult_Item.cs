/*
 * Shows one drawn item and animates its arrival. PopupSummonResult reuses these cells: setData
 * fills one, showEffect then plays the drop, and close stops the motion before the cell is pooled.
 * setData also decides whether the cell flares, and showEffect reads that from whether the rays
 * are active, so the two must run in this order.
 */
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Summon;

/// <summary>
/// One drawn item in the results: its grade's frame and back, picture, count, step, stance and research marks, the
/// new mark, and the reveal: the cell drops in from twice its size; heroic and higher grades flare behind it.
/// </summary>
public sealed partial class PopupSummonResult_Item : Component
{
    /// <summary>The radiant star shard, which wobbles once it has landed.</summary>
    public const int WobbleItem = 3030;
    const float RevealFrom = 2, WobbleX = 10, WobbleMove = 0.1f, WobbleSettle = 0.05f, FullTurn = 360, RayTime = 4, FlashTime = 0.35f;
    const int Wobbles = 3;
    const Defines.ItemGrade FlareGrade = Defines.ItemGrade.EPIC;
    const string SummonEffectFolder = "image/item/grade/summoneffect/";

    public Node aniParent = null!;
    public CellParts cell = null!;
    public Image bg = null!, frame = null!;
    public UICurrencyIcon icon = null!;
    public Image skillStance = null!, imgNew = null!, imgReserchMon = null!, effectGrade = null!, rays = null!, flash = null!;
    public Label lbStep = null!;
    /// <summary>
    /// Null from close until the next setData; grade then reads DEFAULT.
    /// </summary>
    public InfoItem? data;
    public int count;

    /// <summary>
    /// Cells are reused, so each mark is switched off as well as on, or it would show the previous
    /// item's state.
    /// </summary>
    public void setData(GachaResult.Item entry, bool named = false)
    {
        data = Config.getInfoItem(entry.itemNo);
        // The grade's art goes on before the research mark is handled, because that step may
        // replace the frame's sprite.
        if (Config.tableItemGrade.TryGetValue(data.item_grade_type, out var grade)) ItemArt.Grade(frame, bg, grade);
        icon.setItemNo(entry.itemNo, false);
        // A single copy shows no number, so the cells of a split result carry none.
        cell.Count.Text = entry.cnt > 1 ? UtilString.toUnitStr(entry.cnt) : "";
        // Not every grade has a burst: the lookup asks quietly, and a grade without one shows none.
        var effect = grade != null && Sprites.TryGet((SummonEffectFolder + grade.icon_frame).ToLowerInvariant(), out var burst) ? burst : (Sprite?)null;
        effectGrade.Sprite = effect;
        effectGrade.Node.SetActive(effect != null);
        var step = Config.getSummonItemUI(entry.itemNo);
        lbStep.Text = step != null ? Strings.get(step.step_text_no) : "";
        lbStep.Node.SetActive(step != null);
        cell.Name.Text = named ? Strings.get(data.name_text_no) : "";
        cell.Name.Node.SetActive(named);
        var stance = Config.tableInfoSkillFromItem.TryGetValue(entry.itemNo, out var skill) ? ResManager.StanceImage(skill.stance) : null;
        skillStance.Sprite = stance;
        skillStance.Node.SetActive(stance != null);
        imgNew.Node.SetActive(entry.isnew);
        // Hidden first, and shown only for a monster whose appearance data asks for the research
        // icon. The frame changes only if a matching picture is found; otherwise the grade's frame
        // stays.
        imgReserchMon.Node.SetActive(false);
        if (data.item_type == Defines.ItemType.monster
            && Data.Monster.getAppearData(Config.getRealItemID(data.item_type, entry.itemNo)) is { config.use_research_icon: true } appear)
        {
            imgReserchMon.Node.SetActive(true);
            if (ResManager.MonResearchImage(appear.config.ui_unknown_icon_frame_image) is { } research) frame.Sprite = research;
        }
        bool flare = data.item_grade_type >= FlareGrade;
        // This active state is also the signal showEffect tests before it plays the flare.
        rays.Node.SetActive(flare);
        flash.Node.SetActive(false);
        if (flare) rays.Color = UiTheme.Grade((int)data.item_grade_type - 1);
    }

    /// <summary>The grade of the item shown (none before the first fill).</summary>
    public Defines.ItemGrade grade => data?.item_grade_type ?? Defines.ItemGrade.DEFAULT;

    public void showEffect(float seconds)
    {
        // Tweens left from an earlier run would fight over the same scale and position, so they
        // end before the start values are set.
        aniParent.KillTweens();
        aniParent.LocalScale = new Vector3(RevealFrom);
        aniParent.LocalPosition = Vector3.Zero;
        var landing = aniParent.ScaleTo(1, seconds, Ease.OutBack);
        if (data?.no == WobbleItem)
        {
            // The cell lands 10 units to the side, swings to the other side and back three times,
            // and settles at 0. That takes 3 × 0.2 + 0.05 = 0.65 seconds after the landing.
            aniParent.LocalPosition = new Vector3(WobbleX, 0, 0);
            var wobble = Tween.Sequence(aniParent).Append(landing);
            for (int i = 0; i < Wobbles; i++)
                wobble.Append(aniParent.MoveLocalX(-WobbleX, WobbleMove)).Append(aniParent.MoveLocalX(WobbleX, WobbleMove));
            wobble.Append(aniParent.MoveLocalX(0, WobbleSettle));
        }
        // Cells below FlareGrade stop here, with only the drop and any wobble.
        if (!rays.Node.ActiveSelf) return;
        rays.Node.KillTweens();
        rays.Node.LocalRotationZ = 0;
        // Loops until killed, one turn in 4 seconds; the burst turns the other way in 8.
        rays.Node.RotateZTo(FullTurn, RayTime).SetEase(Ease.Linear).SetLoops(-1);
        effectGrade.Node.KillTweens();
        effectGrade.Node.LocalRotationZ = 0;
        effectGrade.Node.RotateZTo(-FullTurn, RayTime * 2).SetEase(Ease.Linear).SetLoops(-1);
        flash.Node.SetActive(true);
        // Restores full alpha, which the previous flash faded to 0.
        flash.Color = Color.White;
        flash.Node.KillTweens();
        flash.Node.LocalScale = new Vector3(0.6f);
        // Growth and fade both start at 60% of the drop: with a drop of 0.5 seconds they run from
        // 0.3 to 0.65, so the flash outlasts the landing.
        flash.Node.ScaleTo(1.6f, FlashTime, Ease.OutQuad).SetDelay(seconds * 0.6f);
        Tween.To(flash.Node, "alpha", () => flash.Color.A, a => flash.Color = flash.Color with { A = a }, 0, FlashTime).SetDelay(seconds * 0.6f);
    }

    /// <summary>
    /// The turning loops have no end of their own, so they must be killed here. Scale and position
    /// are reset because a drop cut short would leave the cell enlarged or off centre.
    /// </summary>
    public void close()
    {
        data = null;
        aniParent.KillTweens();
        rays.Node.KillTweens();
        flash.Node.KillTweens();
        effectGrade.Node.KillTweens();
        effectGrade.Node.LocalRotationZ = 0;
        aniParent.LocalScale = Vector3.One;
        aniParent.LocalPosition = Vector3.Zero;
        icon.setItemNo(0, false);
    }
}
