/*
 * Shows one skill group at a time and keeps its awakening badge current. The set method fills the
 * pictures from the config tables and leaves the badge hidden, so showWake(true) has to come after
 * it. While the badge shows, OnWake listens to the group's main skill; changing the group, hiding
 * the badge or destroying the component ends that.
 */
using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>A skill's picture with its grade frame, stance mark and awakening badge that follows the skill's level.</summary>
public sealed class UISkillIcon : Component
{
    public readonly record struct StanceTexture(PlayerStance stance, Sprite tex);

    public Image grade = null!, stance = null!, icon = null!;
    public Image? effectImage;
    public List<StanceTexture> texStanceLst = new();
    public Node slotPos = null!;
    public Label lbSlotPos = null!;
    public DataSkillGroup? data;

    public void set(DataSkillGroup? group)
    {
        // Must run before data is replaced, while the old group can still be reached.
        if (data != null) data.main.onChangeWakeLevel -= OnWake;
        data = group;
        if (group == null)
        {
            icon.Enabled = grade.Enabled = stance.Enabled = false;
            slotPos.SetActive(false);
            return;
        }
        icon.Enabled = grade.Enabled = stance.Enabled = true;
        var cfg = group.main.config;
        icon.Sprite = Config.validItem(cfg.item_no) ? ResManager.ItemImage(Config.getInfoItem(cfg.item_no).image) : null;
        grade.Sprite = Config.tableSkillGrade.TryGetValue(cfg.skill_grade_type, out var g) ? ResManager.SkillGrade(g.icon_frame) : null;
        // StanceTexture is a struct, so a stance missing from the list gives a default entry with
        // a null sprite, not an exception.
        stance.Sprite = texStanceLst.FirstOrDefault(s => s.stance == cfg.stance).tex;
        showWake(false);
        effectImage?.Node.SetActive(false);
    }

    public void showWake(bool show)
    {
        if (data == null) { slotPos.SetActive(false); return; }
        slotPos.SetActive(show);
        // Removing before adding keeps a single subscription however often the badge is shown.
        data.main.onChangeWakeLevel -= OnWake;
        if (!show) return;
        // Fills in the level now, because the event only reports later changes.
        OnWake();
        data.main.onChangeWakeLevel += OnWake;
    }

    void OnWake()
    {
        if (data != null) lbSlotPos.Text = data.main.wakeLevel.ToString(CultureInfo.InvariantCulture);
    }

    public void setColor(Color c) => icon.Color = stance.Color = grade.Color = c;
    public void hideStance() => stance.Node.SetActive(false);

    protected override void OnDestroy()
    {
        if (data != null) data.main.onChangeWakeLevel -= OnWake;
    }
}
