/*
 * Runs the creation page: it shows how far the owned material reaches toward a draw and spends it
 * on a press. onShow loads the table row into info, which the other methods rely on, and listens
 * for changes of the material's count, each of which leads to refresh. A press goes through
 * onBtnCreate to TaliaDraw.create, and the outcome to the reward popup. onhide must follow each
 * onShow, since it takes the listener off and stops the forge's animation.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Talia;

/// <summary>
/// The creation of stones: the material's gauge toward one draw, and the button that spends it for as many draws as it
/// pays for (up to the row's cap). Stones of a full grade are lost and shown greyed in the result.
/// </summary>
public sealed partial class PopupTalia_Create : TaliaSubUI
{
    public const int CreateRowNo = 1;
    const string Short = "#d00505", Enough = "#4eff00";
    /// <summary>
    /// PulseTime and PopTime each cover one half of a movement: a full pulse lasts 1.6 seconds and
    /// the pop 0.7.
    /// </summary>
    const float PulseScale = 1.08f, PulseTime = 0.8f, PopTime = 0.35f, SwayTime = 1.6f, Sway = 6;

    public int TaliaCreatePackNo = 1;
    public Node anim = null!;
    public Gauge gauge = null!;
    public Label lbGauge = null!;
    public UICurrencyIcon gaugeReqIcon = null!;
    public Button btnCreate = null!;
    public Label lbBtnCreateCnt = null!;
    public InfoTaliaCreate? info;
    public Label lbRates = null!;

    public override void onShow()
    {
        info = Config.getTaliaCreate(CreateRowNo);
        PlayIdle();
        Data.Item.addListner(info.req_item_no, onChangeItemCount);
        gaugeReqIcon.setItemNo(info.req_item_no, false);
        // The rates are written once per showing, so a new pack number appears here only at the
        // next onShow.
        lbRates.Text = Rates(TaliaCreatePackNo);
        refresh();
    }

    // Each grade's chance of a draw, from the pack's weights, in the grade's colour.
    static string Rates(int packNo)
    {
        var rows = Config.getTaliaGradeRatio(packNo);
        double total = rows.Sum(r => (double)r.create_grade_ratio);
        var lines = new List<string> { Strings.get(TaliaTexts.Rates) };
        foreach (var row in rows)
        {
            var stones = Config.getTaliaItems(row.talia_create_item_pack_no);
            // The first stone of a pack stands for its whole grade, so a pack must hold at least
            // one stone and should not mix grades.
            var grade = Config.getItemGrade(Config.getInfoItem(stones[0].create_item_no).item_grade_type);
            // Weights 1, 2 and 5 total 8 and give 12.5%, 25% and 62.5%; a total of zero gives 0%
            // instead of a division by zero.
            string pct = (total > 0 ? row.create_grade_ratio * 100 / total : 0).ToString("0.##", CultureInfo.InvariantCulture) + "%";
            lines.Add($"<color={grade.color}>{RichText.Escape(Strings.get(grade.item_grade_text_no))}</color>  {pct}");
        }
        return string.Join("\n", lines);
    }

    public override void onhide()
    {
        // info is null if the page was never shown, and then there is no listener to remove.
        if (info != null) Data.Item.removeListner(info.req_item_no, onChangeItemCount);
        anim.KillTweens();
        anim.LocalScale = System.Numerics.Vector3.One;
        anim.LocalEuler = System.Numerics.Vector3.Zero;
    }

    // Either a steady glow ("0_a"), or a pop once and then a slow sway ("0_b1", "0_b2"), by an even chance.
    void PlayIdle()
    {
        // The pulse and the sway loop without end, so the old one must go before a new one starts.
        // Only the scale is reset here; the rotation is put back by onhide.
        anim.KillTweens();
        anim.LocalScale = System.Numerics.Vector3.One;
        if (Tovrin.Platform.Rand.Range(0, 2) == 0)
        {
            Tween.Sequence(anim).Append(anim.ScaleTo(PulseScale, PulseTime, Ease.InOutSine)).Append(anim.ScaleTo(1, PulseTime, Ease.InOutSine)).SetLoops(-1);
            return;
        }
        Tween.Sequence(anim).Append(anim.ScaleTo(1.2f, PopTime, Ease.OutBack)).Append(anim.ScaleTo(1, PopTime))
            .AppendCallback(() => Tween.Sequence(anim).Append(anim.RotateZTo(Sway, SwayTime, Ease.InOutSine))
                .Append(anim.RotateZTo(-Sway, SwayTime, Ease.InOutSine)).SetLoops(-1));
    }

    public void onChangeItemCount(int itemNo) => refresh();

    /// <summary>
    /// Needs info to be set; refresh and onBtnCreate both check that before they call it.
    /// </summary>
    public int getCreateCnt(Tovrin.Game.Values.InfiniteNumber itemCnt) => TaliaDraw.getCreateCnt(info!, itemCnt);

    public void refresh()
    {
        if (info == null) return;
        var owned = Data.Item.getCount(info.req_item_no);
        // With 10 needed and a cap of 5, owning 30 gives 3 draws, owning 80 gives 5, and owning 4
        // gives none and a gauge at 0.4.
        int n = getCreateCnt(owned);
        string need = info.req_item_amount.ToString(CultureInfo.InvariantCulture);
        if (n <= 0)
        {
            btnCreate.LooksDisabled = true;
            // A required amount of zero or less also yields no draws and lands here, so the
            // divisor is kept at 1 or more.
            gauge.Value = (float)(double)owned / Math.Max(1, info.req_item_amount);
            lbGauge.Text = $"<color={Short}>{owned}</color>/{need}";
            lbBtnCreateCnt.Node.SetActive(false);
            return;
        }
        btnCreate.LooksDisabled = false;
        gauge.Value = 1;
        lbGauge.Text = $"<color={Enough}>{owned}</color>/{need}";
        lbBtnCreateCnt.Node.SetActive(true);
        lbBtnCreateCnt.Text = "x" + n.ToString(CultureInfo.InvariantCulture);
    }

    public void onBtnCreate()
    {
        if (info == null) return;
        // The count is read again at the press, so the draws paid for come from the current stock
        // and not from the label.
        int n = getCreateCnt(Data.Item.getCount(info.req_item_no));
        if (n < 1)
        {
            UiNotice.Show(TaliaTexts.NotEnough);
            return;
        }
        var result = TaliaDraw.create(info, TaliaCreatePackNo, n);
        if (result.Granted.Count == 0 && result.Lost.Count == 0) return;
        // The stones are already in the bag by now and the popup only reports them; if it can't be
        // shown, the refresh and the save still run.
        PopupManager.show<PopupReward>()?.play2(result.Granted, result.Lost);
        refresh();
        UiHooks.savePlayerDataLocal?.Invoke();
    }
}
