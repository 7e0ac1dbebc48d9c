/*
 * Runs a growth stat's card: it buys levels with one fixed item and covers the card while its
 * opening condition isn't met. set binds the row, data and callbacks and must come before open.
 * open refreshes the card, checks the lock and attaches refreshOpenCondiCustom to two global
 * events, and close detaches it. The tab learns of a purchase through onCompleteChange and of an
 * unlocking through onChangeLock.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// A growth card: one stat line bought level by level with one item, whose price compounds. It opens by class level
/// or by main-stage progress; while locked its cover takes every press.
/// </summary>
public sealed partial class PopupPlayerStat_ItemGrowth : LevelCard
{
    public Action? onChangeLock;
    public Action<PopupPlayerStat_ItemGrowth>? onCompleteChange;
    public int idx;
    public InfoGrowth info = null!;
    public DataGrowth data = null!;
    public Node openCondiLock = null!;
    public Label lbTitle2 = null!, lbLock = null!;
    /// <summary>
    /// The lock state last seen by refreshOpenCondiCustom; the tab's sorting reads it too.
    /// </summary>
    public bool activeLock;
    bool listeningSignals;

    /// <summary>
    /// Not null even at the top level, so isComplete has to be tested as well. The item comes from
    /// the row and not from the level, so onBtn can keep its watch from one level to the next.
    /// </summary>
    protected override (int item, InfiniteNumber amount)? NextCost => (info.enchant_item_no, data.reqLvupCnt);
    public override bool isComplete => data.level >= info.max_lv;
    protected override int Level => data.level;
    protected override (int statNo, int textType, InfiniteNumber increment) Stat => (info.stat_no, info.stat_text_type, info.stat_increment);

    public void set(int idx, InfoGrowth info, DataGrowth data, Action<PopupPlayerStat_ItemGrowth> onCompleteChange, Action onChangeLock)
    {
        this.idx = idx;
        this.info = info;
        this.data = data;
        this.onCompleteChange = onCompleteChange;
        this.onChangeLock = onChangeLock;
        string no = info.no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Node.Name = "Grow" + no;
        cost.Node.Name = "BtnGrow" + no;
        SetPicture(imgIcon, ResManager.GrowImage(info.image));
        completeIcon.Sprite = info.max_image.Length > 0 ? ResManager.GrowImage(info.max_image) : null;
        lbTitle.Text = lbTitle2.Text = Strings.get(info.name_text_no);
    }

    public void open()
    {
        if (!isComplete) Listen();
        refreshLevel();
        refreshReqCnt();
        // Starting from false makes a card found unlocked return early without a callback, and
        // lets a locked one record its state; the tab sorts once after opening its cards.
        activeLock = false;
        refreshOpenCondiCustom();
        if (listeningSignals) return;
        listeningSignals = true;
        GlobalEvent.onChangeMainLastStagePack += refreshOpenCondiCustom;
        GlobalEvent.onChangeClassLevel += refreshOpenCondiCustom;
    }

    public void close()
    {
        StopListening();
        StopAnimations();
        if (!listeningSignals) return;
        listeningSignals = false;
        GlobalEvent.onChangeMainLastStagePack -= refreshOpenCondiCustom;
        GlobalEvent.onChangeClassLevel -= refreshOpenCondiCustom;
    }

    public override void onBtn()
    {
        // Pays before the level rises, while reqLvupCnt is still the price of the level being
        // bought.
        Data.Item.addCount(info.enchant_item_no, -data.reqLvupCnt);
        data.setLevelStep(data.level + 1);
        if (isComplete) StopListening();
        refreshLevel();
        Data.Quest.addCount(Config.QuestType.enchant_char_grow_all, 0, 0);
        Data.Quest.addCount(Config.QuestType.enchant_char_grow_stat, info.no, 0);
        onCompleteChange?.Invoke(this);
    }

    public void refreshOpenCondiCustom()
    {
        bool locked = GrowthLock.IsLocked(info, out var reason);
        if (locked) lbLock.Text = reason;
        openCondiLock.SetActive(locked);
        lbLevel.Node.SetActive(!locked);
        imgIcon.Color = locked ? UiTheme.Greyed : Color.White;
        // The events can arrive without changing the lock; going on only at a change keeps the tab
        // from sorting for nothing.
        if (locked == activeLock) return;
        activeLock = locked;
        if (!locked) onChangeLock?.Invoke();
    }
}
