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
        stance.Sprite = texStanceLst.FirstOrDefault(s => s.stance == cfg.stance).tex;
        showWake(false);
        effectImage?.Node.SetActive(false);
    }

    public void showWake(bool show)
    {
        if (data == null) { slotPos.SetActive(false); return; }
        slotPos.SetActive(show);
        data.main.onChangeWakeLevel -= OnWake;
        if (!show) return;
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

/// <summary>A monster's cell: background, frame and picture, each from its folder.</summary>
public sealed class UIMonster : Component
{
    public Image bg = null!, frame = null!, icon = null!;

    public void setBG(string fileName) { if (fileName.Length > 0) bg.Sprite = ResManager.MonBG(fileName); }
    public void setFrame(string fileName) { if (fileName.Length > 0) frame.Sprite = ResManager.MonGrade(fileName); }
    public void setIcon(string fileName) { if (fileName.Length > 0) icon.Sprite = ResManager.MonImage(fileName); }
}

/// <summary>Waiting dots: none, one, two … one more every interval, then from none again.</summary>
public sealed class UICommaAni : Component
{
    public Label lb = null!;
    public int commaCnt = 3;
    public float interval = 1;
    public int currentCnt;

    protected override void OnEnable() => StartRoutine(Loop());
    protected override void OnDisable() => StopAllRoutines();

    System.Collections.IEnumerator Loop()
    {
        while (true)
        {
            lb.Text = new string('.', currentCnt);
            yield return Wait.Seconds(interval);
            currentCnt = (currentCnt + 1) % Math.Max(1, commaCnt);
        }
    }
}

/// <summary>The frame-rate label: hidden, it counts nothing.</summary>
public sealed class UIFPS : Component
{
    public Label lbFps = null!;
    public float deltaTime;
    protected override void OnCreate() => lbFps.Node.SetActive(false);
}

/// <summary>A value of a skill's description text and the divisor it is shown with.</summary>
public sealed class UISkillValue
{
    public object? value;
    public InfiniteNumber devideValue = 1;
}
