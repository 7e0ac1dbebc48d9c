using Tovrin.Game.Screens.Skills;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The skill screen: takes the first-owning rewards, raises every skill it owns, places owned skills that sit in no
/// slot into the empty slots of their stance, and saves.
/// </summary>
sealed class SkillErrand : Errand
{
    public override string Name => "skills";
    public override float Every => 150;
    public override IReadOnlyCollection<QT> Serves => [QT.enchant_skill_all, QT.set_skill];

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.skill_lobby_btn);

    public override void Run(Hands h)
    {
        if (!h.Open<PopupSkillSlot>("BtnSkill")) return;
        var popup = PopupManager.getPopup<PopupSkillSlot>()!;
        foreach (var group in Data.Skill.groupMap.Values.Where(g => g.active).ToList())
        {
            string cell = PopupSkillSlot_Icon.Name(group);
            if (h.Shows(cell + "/Icon/RewardParent/Reward")) { h.Tap(cell + "/Icon/RewardParent/Reward"); h.Wait(0.8f); h.TakeReward(); }
            if (!h.Tap(cell)) continue;
            h.Hold("BtnLevelup");
            Place(h, popup, group);
        }
        if (h.Tap("BtnSave")) h.Wait(0.5f);
        h.BackToMain();
        GrowthErrand.Confirm(h);
    }

    // A skill already in a slot of the shown stance stays; else it takes the first empty one that shows.
    static void Place(Hands h, PopupSkillSlot popup, Game.Values.DataSkillGroup group)
    {
        var rows = popup.slotMap.Values.Where(r => r.data != null).ToList();
        if (rows.Exists(r => r.isSameSkill(group))) return;
        var empty = rows.FirstOrDefault(r => r.data!.groupData == null && r.Node.ActiveInHierarchy);
        if (empty != null) h.Tap(empty.Node.Name);
    }
}
