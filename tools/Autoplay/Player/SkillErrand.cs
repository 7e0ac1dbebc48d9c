using Tovrin.Game.Screens.Skills;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The skill screen: learns every skill whose book it holds (the cell's first reward), raises every skill it knows,
/// places known skills that sit in no slot into the empty slots of their stance, and saves. When the guide asks for
/// a skill placed and every one already sits in a slot, it takes the asked kind out and puts it back, as a player
/// does who follows the hand.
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
        bool placed = false;
        foreach (var cell in popup.skillIconMap.Values.Where(c => c.Node.ActiveInHierarchy && c.data != null).ToList())
        {
            var group = cell.data!;
            if (!group.active && cell.uiReward != null) Learn(h, cell);
            if (!group.active || !h.TapNode(cell.Node)) continue;
            h.Hold("BtnLevelup");
            placed |= Place(h, popup, group);
        }
        if (!placed && AskedRange() is { } range) Reseat(h, popup, range);
        if (h.Tap("BtnSave")) h.Wait(0.5f);
        h.BackToMain();
        GrowthErrand.Confirm(h);
    }

    // The book on the cell is spent by tapping its reward: the skill is learned and the reward shown.
    static void Learn(Hands h, PopupSkillSlot_Icon cell)
    {
        if (!h.Reveal(cell.Node) || cell.uiReward is not { } reward || !h.TapNode(reward.Node)) return;
        h.Wait(0.8f);
        h.TakeReward();
    }

    // A skill already in a slot of the shown stance stays; else it takes the first empty one that shows.
    static bool Place(Hands h, PopupSkillSlot popup, DataSkillGroup group)
    {
        var rows = ShownRows(popup);
        if (rows.Exists(r => r.isSameSkill(group))) return false;
        var empty = rows.FirstOrDefault(r => r.data!.groupData == null);
        return empty != null && h.Tap(empty.Node.Name);
    }

    // The skill numbers the guide's current quest asks to see placed, while it asks.
    static (int from, int to)? AskedRange()
    {
        var guide = Data.Quest.dataQuestGuide;
        if (guide.currentConfig is not { quest_type: QT.set_skill } q || (guide.dataCount?.count ?? 0) >= q.quest_count) return null;
        return (q.value_1, q.value_2);
    }

    // The asked skill is selected and its slot tapped twice: out, then in again; one not placed takes the first slot.
    static void Reseat(Hands h, PopupSkillSlot popup, (int from, int to) range)
    {
        var cell = popup.skillIconMap.Values.FirstOrDefault(c =>
            c.Node.ActiveInHierarchy && c.data is { active: true } g && g.main.config.id >= range.from && g.main.config.id <= range.to);
        if (cell == null || !h.TapNode(cell.Node)) return;
        var group = cell.data!;
        var rows = ShownRows(popup);
        var row = rows.FirstOrDefault(r => r.isSameSkill(group)) ?? rows.FirstOrDefault();
        if (row == null) return;
        if (row.isSameSkill(group) && (!h.Tap(row.Node.Name) || !h.TapNode(cell.Node))) return;
        h.Tap(row.Node.Name);
    }

    static List<PopupSkillSlot_Slot> ShownRows(PopupSkillSlot popup) =>
        popup.slotMap.Values.Where(r => r.data != null && r.Node.ActiveInHierarchy).ToList();
}
