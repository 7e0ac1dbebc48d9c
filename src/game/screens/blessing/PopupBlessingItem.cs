using System.Globalization;
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Blessing;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// One blessing: its picture (grey while off), its effect, and either the button that switches it on (free once
/// where the row allows, else by an ad) or the time it has left. With the ads removed it is always on and shows
/// neither.
/// </summary>
public sealed partial class PopupBlessingItem : Component
{
    public const string ActivateSound = "level_up";

    public Label lbEffect = null!, lbEffectAmount = null!, lbRemainTime = null!, lbADRemainTime = null!;
    public Image image = null!;
    public Node remainTime = null!, btnActiveFree = null!, btnActiveAD = null!, adRemain = null!;
    public UIContentNoti contentNoti = null!;
    public DataBuffBlessing? data;
    TimedCall? ticker;
    bool waitingAd;

    public void setData(DataBuffBlessing blessing)
    {
        data = blessing;
        var no = blessing.config.no.ToString(CultureInfo.InvariantCulture);
        // The names carry the blessing's number, so a guide or a test finds one card's button among all.
        Node.Name = "Blessing" + no;
        btnActiveFree.Name = "BtnActiveFree" + no;
        btnActiveAD.Name = "BtnActiveAD" + no;
        lbADRemainTime.Node.Name = "LblADRemainTime" + no;
        image.Sprite = ResManager.BlessingImage(blessing.config.blessing_icon_image);
        image.Enabled = image.Sprite != null;
        var c = blessing.config;
        // The stat's name over its amount: the amount stands on the line below, once.
        lbEffect.Text = Defines.getStatText(c.stat_no, 4);
        lbEffectAmount.Text = Defines.getStatAmountStr(c.stat_no, c.stat_amount, true);
        cancelTimer();
        if (!Data.Item.ADRemove) ticker = InvokeRepeating(refresh, 1, 1);
        refresh();
        contentNoti.setData(ContentNotiType.bless, c.no, 0);
    }

    public void refresh()
    {
        if (data == null) return;
        if (Data.Item.ADRemove)
        {
            btnActiveFree.SetActive(false);
            btnActiveAD.SetActive(false);
            adRemain.SetActive(false);
            remainTime.SetActive(false);
            image.Color = Color.White;
            return;
        }
        if (!data.active)
        {
            remainTime.SetActive(false);
            adRemain.SetActive(false);
            bool free = data.config.one_time_free && !data.usedFree;
            btnActiveFree.SetActive(free);
            btnActiveAD.SetActive(!free);
            image.Color = UiTheme.Greyed;
            return;
        }
        var left = UtilString.Clock(data.finishTime - GlobalTime.ticks);
        remainTime.SetActive(true);
        lbRemainTime.Text = left;
        btnActiveFree.SetActive(false);
        btnActiveAD.SetActive(false);
        adRemain.SetActive(true);
        lbADRemainTime.Text = left;
        image.Color = Color.White;
    }

    public void useBuff()
    {
        if (data == null) return;
        if (!data.active) Data.SysBuff.addBlessingStat(data);
        data.active = true;
        long now = GlobalTime.ticks;
        if (data.finishTime < now) data.finishTime = now;
        data.finishTime += data.config.maintain_time * TimeSpan.TicksPerSecond;
        GlobalEvent.onChangeBuffBlessing?.Invoke(data);
        ContentNoti.check_bless(data);
        refresh();
        SoundMan.Instance?.playEffect(ActivateSound, 1);
    }

    public void onBtnActiveFree()
    {
        // The button hides once used; a second tap in the same frame finds the free use spent.
        if (data == null || data.active || !data.config.one_time_free || data.usedFree) return;
        data.usedFree = true;
        useBuff();
    }

    public void onBtnActiveAD()
    {
        if (data == null || data.active || waitingAd) return;
        waitingAd = true;
        UILoadDim.show();
        ADManager.show(onAdResult);
    }

    void onAdResult(State.AdResult result)
    {
        waitingAd = false;
        UILoadDim.hide();
        if (result == State.AdResult.Reward) useBuff();
        else UiNotice.Show(BlessingTexts.AdFailed, "");
    }

    public void cancelTimer()
    {
        ticker?.Cancel();
        ticker = null;
    }

    public void close() => cancelTimer();
}
