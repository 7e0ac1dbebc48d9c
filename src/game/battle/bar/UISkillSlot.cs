using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>
/// One skill button of the bar: a tap casts its skill, a vertical swipe turns automatic casting on or off, and it
/// shows the skill's cooldown, whether the skill fits the hero's stance and the global cooldown.
/// </summary>
public sealed partial class UISkillSlot : Component, iUISkillSlot
{
    public const int FirstSlotCondition = 13, LockedSlots = 6;
    public const float SwipeThreshold = 10, AutoDrop = -10;
    static readonly Color Unfit = new(0.1f, 0.1f, 0.1f, 1), GreyCopy = new(0.35f, 0.35f, 0.38f, 1);

    public PlayerController? playerInst;
    public DataSlot slot = new();
    public CooldownView timer = null!;
    public Node iconArea = null!, objAuto = null!, objAutoGuide = null!, objNotUseStance = null!, btnEmpty = null!;
    public Image icon = null!, imgIconGray = null!, effectImage = null!, stanceImage = null!;
    /// <summary>The kit cell the button is drawn on (its frame takes the skill's grade).</summary>
    public UI.CellParts? cell;
    public Label iconName = null!;
    public Button button = null!;
    public int openCondition = -1;
    public bool stageMoving, isAuto, isGlobalCool;
    public Vector3 dragStartPos;
    public int index;

    public void setPlayerInst(PlayerController p, int index)
    {
        playerInst = p;
        this.index = index;
        p.stat.actionChangeCurrentSkillCooltime -= actionChangeCurrentSkillCooltime;
        p.stat.actionChangeCurrentSkillCooltime += actionChangeCurrentSkillCooltime;
        p.stat.actionChangeCurrentSkillCooltimeRatio -= actionChangeCurrentSkillCooltimeRatio;
        p.stat.actionChangeCurrentSkillCooltimeRatio += actionChangeCurrentSkillCooltimeRatio;
        openCondition = index < LockedSlots ? FirstSlotCondition + index : -1;
    }

    protected override void OnCreate()
    {
        Data.Skill.actionUseSkill += onUseSkill;
    }

    protected override void OnDestroy()
    {
        Data.Skill.actionUseSkill -= onUseSkill;
    }

    public void setSlotData(DataSlot? record)
    {
        if (record == null) { Log.Error("slot data is empty"); return; }
        slot = record;
        onChangeSkill(record.groupData);
        setAuto(record.getAuto());
    }

    public void onChangeSkill(DataSkillGroup? group)
    {
        if (group != null)
        {
            refreshStance();
            boundSkill = currentForm(group).config.id;
            timer.bind(Data.Skill.getTimer(boundSkill));
            iconName.Text = Strings.get(group.main.config.skill_name_text_no);
            showPicture(group);
            imgIconGray.Enabled = true;
            icon.Node.SetActive(true);
            btnEmpty.SetActive(false);
        }
        else
        {
            timer.bind(null);
            boundSkill = 0;
            objNotUseStance.SetActive(false);
            iconName.Text = "";
            btnEmpty.SetActive(true);
            imgIconGray.Enabled = false;
            // An empty slot shows only its frame and the plus.
            icon.Node.SetActive(false);
            stanceImage.Enabled = false;
            if (cell != null) UI.Kit.SetGrade(cell, 0);
        }
    }

    int boundSkill;

    // The skill's item picture over its grey copy, the grade on the frame, the stance mark in the corner.
    void showPicture(DataSkillGroup group)
    {
        var config = group.main.config;
        Sprite? picture = null;
        if (config.item_no > 0 && Config.tableInfoItem.TryGetValue(config.item_no, out var item)) picture = UI.ResManager.ItemImage(item.image);
        icon.Sprite = imgIconGray.Sprite = picture;
        // Without a picture the name alone marks the skill.
        iconName.Node.SetActive(picture == null);
        var mark = UI.ResManager.StanceImage(config.stance);
        stanceImage.Sprite = mark;
        stanceImage.Enabled = mark != null;
        if (cell != null) UI.Kit.SetGrade(cell, Math.Clamp((int)config.skill_grade_type - 1, 0, 5));
    }

    static DataSkill currentForm(DataSkillGroup g) => g.currSkill ?? g.getCurrSkill();

    protected override bool WantsUpdate => true;

    // An awakening changes the group's current form: the button must follow that form's cooldown record, the one
    // the battle tests, or the new form would cast with no cooldown until the next rebind.
    protected override void Update()
    {
        var g = slot.groupData;
        if (g != null && currentForm(g).config.id != boundSkill) onChangeSkill(g);
    }

    public bool useableStance()
    {
        var g = slot.groupData;
        if (g == null || playerInst == null) return false;
        var s = g.main.config.stance;
        return s == playerInst.stat.currStance || s == PlayerStance.All;
    }

    public void refreshStance()
    {
        if (slot.groupData == null) return;
        bool fits = useableStance();
        objNotUseStance.SetActive(!fits);
        icon.Color = fits ? Color.White : Unfit;
        imgIconGray.Color = fits ? GreyCopy : Unfit;
    }

    public bool guideAutoCheck() => slot.groupData != null && useableStance();

    public void setAuto(bool on)
    {
        isAuto = on;
        objAuto.SetActive(on);
        if (on)
        {
            iconArea.LocalPosition = new Vector3(0, AutoDrop, 0);
            objAuto.LocalScale = Vector3.One;
            objAutoGuide.SetActive(false);
        }
        else
        {
            iconArea.LocalPosition = Vector3.Zero;
            objAutoGuide.SetActive(slot.groupData != null);
        }
    }

    public void setGlobalCool(bool isSet)
    {
        isGlobalCool = isSet;
        if (isSet) { if (slot.groupData != null && timer.isComplete()) effectImage.Enabled = true; }
        else effectImage.Enabled = false;
    }

    public void setGlobalCoolRate(float rate) => effectImage.FillAmount = rate;

    public void stageMoveStart() => stageMoving = true;
    public void stageMoveEnd() => stageMoving = false;
}
