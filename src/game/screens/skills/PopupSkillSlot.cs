/*
 * Edits the skill slots of one content on dataClone and writes them to dataOrigin on saving.
 * onOpen comes first: it fills the cells, clears the selection and starts listening to item
 * counts; setSlot then loads the slots and shows a stance and a set. currentStance, the clone's
 * currentIdx and currSelectSkill decide between them which slots are on screen and how they are
 * marked. After an edit, refreshSave compares the two groups to switch the save button. onClose
 * stops the listening and destroys the slot rows.
 */
using Tovrin.Game.Screens.Skills;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The skill screen: the player's skills as cells, the selected one in the detail panel, and the slot sets of one
/// content being edited on a working copy. Saving copies the working copy into the player's slots; closing with
/// edits asks first. Pooled: the cells, the working copy and the set tabs live on between openings.
/// </summary>
public sealed partial class PopupSkillSlot : PopupBase
{
    public Action? actionSave;
    public Node iconParent = null!, slotParent = null!;
    public ScrollView listView = null!;
    /// <summary>
    /// Cells by main skill, kept after closing so that the next opening binds them again and does
    /// not build a second cell.
    /// </summary>
    public readonly Dictionary<DataSkill, PopupSkillSlot_Icon> skillIconMap = new();
    /// <summary>
    /// The same cells by item number, so that a count change finds the cell to refresh. Emptied by
    /// onClose and filled again by onOpen.
    /// </summary>
    public readonly Dictionary<int, PopupSkillSlot_Icon> skillIconMapFromItemNo = new();
    public PopupSkillSlot_Icon? selectedIcon;
    public Image iconStance = null!;
    public Label lbStance = null!;
    public readonly SortedDictionary<int, PopupSkillSlot_Slot> slotMap = new();
    public PopupSkillSlot_Detail detail = null!;
    public Button btnSave = null!;
    public TabBar tgGroup = null!;
    public DataSlotGroup? dataOrigin;
    public DataSlotGroup? dataClone;
    public PlayerStance currentStance = PlayerStance.None;
    public DataSkillGroup? currSelectSkill;
    readonly Action<int> countListener;
    // The item numbers listened to at this opening, so closing removes exactly those.
    readonly List<int> listenedItems = new();

    public PopupSkillSlot() => countListener = onChangeCount;

    public override void onOpen()
    {
        currSelectSkill = null;
        selectedIcon = null;
        // A stance to start from until setSlot sets the one its caller asks for; Magic when there
        // is no player.
        currentStance = PlayerStat.inst?.currStance ?? PlayerStance.Magic;
        detail.actionRefreshItem = onChangeSkillItemCnt;
        detail.actionAllRefreshItem = onChangeAllSkillItemCnt;
        detail.actionLearn = learn;
        detail.hide();
        foreach (var row in slotMap.Values) row.hideEquipInfo();
        foreach (var group in Data.Skill.groupMap.Values)
        {
            var main = group.main;
            // A skill kept out of the popup gets neither a cell nor a listener.
            if (!main.config.showInPopup) continue;
            int itemNo = main.config.item_no;
            Data.Item.addListner(itemNo, countListener);
            listenedItems.Add(itemNo);
            if (!skillIconMap.TryGetValue(main, out var cell))
            {
                cell = iconParent.AddChild(PopupSkillSlot_Icon.Template()).Require<PopupSkillSlot_Icon>();
                skillIconMap[main] = cell;
            }
            cell.Node.SetActive(true);
            cell.setData(group, onSelectSkill);
            skillIconMapFromItemNo[itemNo] = cell;
        }
        // Nothing can be saved until setSlot has loaded both groups and refreshSave has compared
        // them.
        btnSave.Interactable = false;
        // Every opening starts at the top of the list, with no leftover fling.
        listView.StopMovement();
        listView.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>Binds the editor to the slots of a content and shows the given stance; called right after the opening.</summary>
    public void setSlot(Defines.ContentType content, PlayerStance stance, Action? onSave)
    {
        actionSave = onSave;
        dataOrigin = Data.Skill.getSlotgroup(content);
        // The working copy is made once and refilled at each call, so edits left from an earlier
        // opening are overwritten here.
        if (dataClone == null)
        {
            dataClone = new DataSlotGroup();
            dataClone.create(dataOrigin.contentType);
        }
        dataClone.contentType = dataOrigin.contentType;
        dataClone.deepCopy(dataOrigin);
        setStance(stance);
        // setStance has already shown the set, so the tab is marked without notifying, which would
        // run onBtnSet on top of it.
        tgGroup.Select(Math.Clamp(dataClone.currentIdx, 0, tgGroup.Count - 1), notify: false);
        refreshSave();
    }

    /// <summary>
    /// Shows the current set's slots for a stance. A stance other than Magic gets the Melee picture
    /// and name.
    /// </summary>
    public void setStance(PlayerStance stance)
    {
        if (dataClone == null) return;
        currentStance = stance;
        iconStance.Sprite = ResManager.StanceImage(stance == PlayerStance.Magic ? PlayerStance.Magic : PlayerStance.Melee);
        lbStance.Text = SkillLabels.staneString(stance == PlayerStance.Magic ? PlayerStance.Magic : PlayerStance.Melee);
        showSlot(dataClone.currentIdx);
        // Has to follow showSlot, which ends by marking the rows for the selected skill without a
        // look at its stance; for a skill that does not fit, the marks are taken off again here.
        if (currSelectSkill != null && fitsStance(currSelectSkill)) showEquipInfoAll(currSelectSkill);
        else hideEquipInfoAll();
    }

    public void onBtnStance() => setStance(currentStance == PlayerStance.Magic ? PlayerStance.Melee : PlayerStance.Magic);

    /// <summary>
    /// A skill for All fits both stances; onBtnSlot refuses to place one that does not fit.
    /// </summary>
    bool fitsStance(DataSkillGroup group) => group.main.config.stance == PlayerStance.All || group.main.config.stance == currentStance;

    public void showSlot(int setIndex)
    {
        if (dataClone == null) return;
        // The shown set is remembered on the working copy, so it reaches the player's slots by
        // saving, as the skills do.
        dataClone.currentIdx = setIndex;
        var slots = dataClone.getSlotset(setIndex).getSlotLst(currentStance);
        for (int i = 0; i < slots.Count; i++)
        {
            var row = getSlotUI(i);
            row.set(slots[i], null, _ => refreshSave());
            row.actionBtn = onBtnSlot;
        }
        showEquipInfoAll(currSelectSkill);
    }

    /// <summary>
    /// Rows are built when an index is first asked for and reused when the set or stance changes;
    /// onClose destroys them and clears the map, so the next opening starts with new ones.
    /// </summary>
    public PopupSkillSlot_Slot getSlotUI(int index)
    {
        if (slotMap.TryGetValue(index, out var row)) return row;
        row = slotParent.AddChild(PopupSkillSlot_Slot.Template()).Require<PopupSkillSlot_Slot>();
        row.Node.SetActive(true);
        row.setIndex(index);
        return slotMap[index] = row;
    }

    public void onBtnSet(int index)
    {
        if (dataClone == null) return;
        showSlot(index);
        refreshSave();
    }

    void showEquipInfoAll(DataSkillGroup? group) { foreach (var row in slotMap.Values) row.showEquipInfo(group); }
    void hideEquipInfoAll() { foreach (var row in slotMap.Values) row.hideEquipInfo(); }

    /// <summary>
    /// The selection is cleared along with the panel: onBtnSkill ignores a tap on the skill already
    /// selected, so without this the same cell could not open the detail again.
    /// </summary>
    public void hideDetail()
    {
        detail.hide();
        currSelectSkill = null;
    }

    void refreshSave() => btnSave.Interactable = dataOrigin != null && dataClone != null && dataOrigin.isDiff(dataClone);
}
