/*
 * Ties a class stat's table row and player data to the shared card. set stores both and fills in
 * what doesn't change with the level, open and close start and stop the watch on the cost item,
 * and onBtn pays, raises the level and reports. The tab must call set before open, because the
 * cost, level and stat are read from info and data.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Character;

/// <summary>A class card: one class stat raised level by level for the costs of its enchant pack; each level gives class experience.</summary>
public sealed class PopupPlayerStat_ItemClass : LevelCard
{
    public Action<PopupPlayerStat_ItemClass>? onCompleteChange;
    public InfoClass info = null!;
    public DataClass data = null!;

    protected override (int item, InfiniteNumber amount)? NextCost =>
        data.currLevelInfo is { } c ? (c.enchant_item_no, c.enchant_material_amount) : null;
    /// <summary>
    /// currLevelInfo doubles as the end mark: when it is null there is no further level to buy, and
    /// NextCost is null at the same moment.
    /// </summary>
    public override bool isComplete => data.currLevelInfo == null;
    protected override int Level => data.level;
    protected override (int statNo, int textType, InfiniteNumber increment) Stat => (info.stat_no, info.stat_text_type, info.stat_increment);

    public static Node Template() => Build(new PopupPlayerStat_ItemClass(), "ClassCard");

    public void set(InfoClass info, DataClass data, Action<PopupPlayerStat_ItemClass> onCompleteChange)
    {
        this.info = info;
        this.data = data;
        this.onCompleteChange = onCompleteChange;
        string no = info.no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Node.Name = "Class" + no;
        cost.Node.Name = "BtnClass" + no;
        SetPicture(imgIcon, ResManager.ClassImage(info.image));
        completeIcon.Sprite = imgIcon.Sprite;
        lbTitle.Text = Strings.get(info.name_text_no);
    }

    public void open()
    {
        if (!isComplete) Listen();
        refreshLevel();
        refreshReqCnt();
    }

    public void close()
    {
        StopListening();
        StopAnimations();
    }

    public override void onBtn()
    {
        if (NextCost is not { } c) return;
        Data.Item.addCount(c.item, -c.amount);
        // The next level may cost another item, so the watch is dropped before the level rises and
        // set again below from the new NextCost.
        StopListening();
        data.setLevel(data.level + 1);
        refreshLevel();
        Listen();
        Data.Quest.addCount(Config.QuestType.enchant_char_class_all, 0, 0);
        ContentNoti.check_class_levelup(data);
        if (isComplete && info.next_step_no > 0 && Data.Player.tableClass.TryGetValue(info.next_step_no, out var next))
            ContentNoti.check_class_levelup(next);
        // Comes last, so the tab's handler sees the new level when it recomputes the stat and
        // tests isComplete.
        onCompleteChange?.Invoke(this);
    }
}
