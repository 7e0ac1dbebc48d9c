using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Screens.Summon;

/// <summary>
/// One summon offer: a ticket, an item price or a rewarded ad pays for it, and a press draws and hands the result to
/// its owner. It follows the counts of its price and ticket while bound, and an ad offer with no charge left counts
/// down to the next charge once a second.
/// </summary>
public sealed partial class UISummonButton : Component
{
    const float RefreshSeconds = 1;

    public Action<GachaResult, UISummonButton>? onGachaResult;
    public Button btn = null!;
    public Node ad = null!, nonAd = null!;
    public UICurrencyIcon icon = null!;
    public Label lbReqCnt = null!, lbSummonCnt = null!, lbADTime = null!;
    public Node objAdIcon = null!, objAdFreeIcon = null!;
    public SummonCategory cat;
    public SummonType sType;
    public InfoSummonGroup? data;
    public UIContentNoti contentNoti = null!;
    Routine? pendingRefresh;
    // The items whose counts this button follows, so they are the ones let go however the group changed since.
    int listenedCost, listenedTicket;

    public void setData(InfoSummonGroup group, SummonCategory category, Action<GachaResult, UISummonButton> onResult, bool showNoti)
    {
        if (data == group && cat == category)
        {
            onGachaResult = onResult;
            refresh();
            return;
        }
        StopListening();
        onGachaResult = onResult;
        cat = category;
        sType = toSummonType(category);
        data = group;
        if (group.summon_pay_type == PayType.Item) Listen(ref listenedCost, group.req_item_no);
        Listen(ref listenedTicket, group.req_item_ex_no);
        lbSummonCnt.Text = group.summon_add_count <= 0
            ? Strings.Format(SummonTexts.Draws, group.summon_count)
            : Strings.Format(SummonTexts.DrawsWithBonus, group.summon_count, group.summon_add_count);
        refresh();
        contentNoti.setData(ContentNotiType.None);
        if (showNoti && Badge(group, category) is var (type, second, third)) contentNoti.setData(type, second, third);
    }

    // The dot of an offer: the ad offers and the ticket offers of the equipment, skill and relic summons, the
    // search offers of the monster summons.
    static (ContentNotiType, int, int)? Badge(InfoSummonGroup g, SummonCategory cat)
    {
        int button = g.ui_button_no;
        (ContentNotiType, int, int) summon = (ContentNotiType.summon, (int)cat, button), ex = (ContentNotiType.summon_ex, (int)cat, button);
        return cat switch
        {
            SummonCategory.Mon => button is 1 or 3 ? summon : null,
            SummonCategory.MonUnique => button is 4 or 6 ? summon : null,
            _ when g.summon_pay_type == PayType.AD => summon,
            SummonCategory.Weapon when button == 2 => ex,
            SummonCategory.Armor when button == 5 => ex,
            SummonCategory.Skill when button == 8 => ex,
            SummonCategory.Holy when button == 2 => ex,
            _ => null,
        };
    }

    void Listen(ref int slot, int itemNo)
    {
        if (itemNo <= 0) return;
        slot = itemNo;
        Data.Item.addListner(itemNo, onChangeCount);
    }

    void StopListening()
    {
        if (listenedCost > 0) Data.Item.removeListner(listenedCost, onChangeCount);
        if (listenedTicket > 0) Data.Item.removeListner(listenedTicket, onChangeCount);
        listenedCost = listenedTicket = 0;
    }

    public void onChangeCount(int itemNo) => refresh();

    /// <summary>Whether the ticket pays for this offer now.</summary>
    public bool ticketReady => data is { req_item_ex_no: > 0 } g && Data.Item.getCount(g.req_item_ex_no) >= g.req_item_ex_amount;

    /// <summary>Whether the item price can be paid now (an ad offer has none).</summary>
    public bool costReady => data is { } g && g.summon_pay_type == PayType.Item && Data.Item.getCount(g.req_item_no) >= g.req_item_amount;

    public void refresh()
    {
        StopRoutine(pendingRefresh);
        pendingRefresh = null;
        if (data is not { } g) return;
        if (ticketReady)
        {
            ShowFace(paid: true);
            btn.Interactable = checkHoly();
            icon.setItemNo(g.req_item_ex_no, false);
            var tickets = Data.Item.getCount(g.req_item_ex_no);
            lbReqCnt.Text = g.req_item_ex_amount <= 1 ? UtilString.toUnitStr(tickets)
                : $"{UtilString.toUnitStr(tickets)}/{UtilString.toUnitStr(g.req_item_ex_amount)}";
            return;
        }
        if (g.summon_pay_type == PayType.Item)
        {
            ShowFace(paid: true);
            icon.setItemNo(g.req_item_no, false);
            btn.Interactable = costReady && checkHoly();
            lbReqCnt.Text = UtilString.toUnitStr(g.req_item_amount);
            return;
        }
        ShowFace(paid: false);
        if (Data.Summon.getAdData(cat) is not { } adState) { btn.Interactable = false; return; }
        bool free = Data.Item.ADRemove;
        objAdIcon.SetActive(!free);
        objAdFreeIcon.SetActive(free);
        if (Data.Item.getCount(adState.config.ad_item_no) >= 1)
        {
            btn.Interactable = checkHoly();
            lbADTime.Node.SetActive(false);
            lbSummonCnt.Node.SetActive(true);
            return;
        }
        btn.Interactable = false;
        lbADTime.Node.SetActive(true);
        lbSummonCnt.Node.SetActive(false);
        long left = Math.Max(0, adState.lastChargeTime + adState.config.duration_time - GlobalTime.ticks);
        lbADTime.Text = UtilString.Clock(left);
        // A screen fills its buttons before it is placed (and so before they are active): the countdown then
        // starts when the button shows.
        if (IsActiveAndEnabled) pendingRefresh = StartRoutine(RefreshSoon());
    }

    protected override void OnEnable()
    {
        if (data != null && pendingRefresh == null) refresh();
    }

    System.Collections.IEnumerator RefreshSoon()
    {
        yield return Wait.RealSeconds(RefreshSeconds);
        pendingRefresh = null;
        refresh();
    }

    void ShowFace(bool paid)
    {
        nonAd.SetActive(paid);
        ad.SetActive(!paid);
        if (!paid) return;
        lbADTime.Node.SetActive(false);
        lbSummonCnt.Node.SetActive(true);
    }

    /// <summary>Outside relic summons always; for relics, whether some grade of the pack has room for every draw.</summary>
    public bool checkHoly() => data == null || cat != SummonCategory.Holy || HolyRoom.Fits(data);

    public void onBtn()
    {
        if (data is not { } g) return;
        if (!checkHoly()) { Log.Error("성물. 꽉차서 더 못뽑음"); return; }
        if (ticketReady) { reqGacha(); return; }
        if (g.summon_pay_type == PayType.Item)
        {
            if (costReady) reqGacha();
            else Log.Error("보유재화 부족");
            return;
        }
        if (g.summon_pay_type != PayType.AD) return;
        if (Data.Summon.getAdData(cat) is not { } adState || Data.Item.getCount(adState.config.ad_item_no) < 1) return;
        if (Data.Item.ADRemove) reqGacha();
        else ShowAD();
    }

    public void ShowAD()
    {
        UILoadDim.show();
        ADManager.show(result =>
        {
            UILoadDim.hide();
            // The screen may have closed, or the button moved on, while the ad ran.
            if (!IsActiveAndEnabled || data == null) return;
            if (result == State.AdResult.Reward) reqGacha();
            else UiNotice.Show(SummonTexts.AdFailed, "");
        });
    }

    public void reqGacha()
    {
        if (data is not { } g) return;
        onResGachaResult(Gacha.getGacha(sType, g.no));
    }

    public void onResGachaResult(GachaResult result)
    {
        if (data is not { } g) return;
        if (g.summon_pay_type == PayType.AD && Data.Summon.getAdData(cat) is { } adState
            && (g.req_item_ex_no <= 0 || !result.resultCurrency.Exists(c => c.itemNo == g.req_item_ex_no)))
        {
            // The recharge clock starts when the first of a full set of charges is spent.
            if (Data.Item.getCount(adState.config.ad_item_no) == adState.config.ad_max_amount) adState.lastChargeTime = GlobalTime.ticks;
            Data.Item.addCount(adState.config.ad_item_no, -1);
        }
        onGachaResult?.Invoke(result, this);
    }

    public void onClose()
    {
        StopRoutine(pendingRefresh);
        pendingRefresh = null;
        StopListening();
        data = null;
        onGachaResult = null;
        contentNoti.setData(ContentNotiType.None);
    }
}
