/*
 * Keeps three currency labels in step with Data.Item while enabled and floats a text for each
 * rise. The cnt fields hold the amounts last shown; Changed subtracts them from the new count to
 * find the gain, and its result replaces them. Texts borrowed from UIEffects stay in effectLst
 * until released, and leftovers are handed back at the next enable.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The main display's bar of gold, crystal and "mamul". Every gain floats a "+N" over its count; a payment only
/// changes the count.
/// </summary>
public sealed class UICurrencyList : Component
{
    public const int Gold = (int)Defines.ItemNo.gold, Crystal = (int)Defines.ItemNo.crystal, Mamul = (int)Defines.ItemNo.mamul;

    public Image imgGold = null!, imgCrystal = null!, imgMamul = null!;
    public Label lbGold = null!, lbCrystal = null!, lbMamul = null!;
    public InfiniteNumber cntGold, cntCrystal, cntMamul;
    public readonly HashSet<UIEffectText> effectLst = new();

    public void init()
    {
        cntGold = Show(Gold, lbGold);
        cntCrystal = Show(Crystal, lbCrystal);
        cntMamul = Show(Mamul, lbMamul);
    }

    static InfiniteNumber Show(int itemNo, Label label)
    {
        var n = Data.Item.getCount(itemNo);
        label.Text = UtilString.toUnitStr(n);
        return n;
    }

    protected override void OnEnable()
    {
        // Resets the remembered counts first, so what changed while the bar was disabled does not
        // float as a gain.
        init();
        Data.Item.addListner(Gold, OnGold);
        Data.Item.addListner(Crystal, OnCrystal);
        Data.Item.addListner(Mamul, OnMamul);
        foreach (var e in effectLst.ToList())
        {
            // Detached before the release, so the handler added in Float does not run; Clear
            // empties the set afterwards.
            e.onRelease = null;
            e.release();
        }
        effectLst.Clear();
    }

    protected override void OnDisable()
    {
        Data.Item.removeListner(Gold, OnGold);
        Data.Item.removeListner(Crystal, OnCrystal);
        Data.Item.removeListner(Mamul, OnMamul);
    }

    void OnGold(int no) => cntGold = Changed(no, lbGold, cntGold, UiTheme.GoldLight);
    void OnCrystal(int no) => cntCrystal = Changed(no, lbCrystal, cntCrystal, UiTheme.CrystalText);
    void OnMamul(int no) => cntMamul = Changed(no, lbMamul, cntMamul, UiTheme.CrystalText);

    /// <summary>
    /// Shown 100 and now 150 floats a gain of 50; shown 150 and now 120 gives -30, so only the
    /// label changes. The new count is returned either way, because a gain after a payment must be
    /// measured from the lower amount.
    /// </summary>
    InfiniteNumber Changed(int itemNo, Label label, InfiniteNumber shown, Color colour)
    {
        var now = Data.Item.getCount(itemNo);
        var gain = now - shown;
        label.Text = UtilString.toUnitStr(now);
        if (gain > 0) Float(label, colour, gain);
        return now;
    }

    void Float(Label label, Color colour, InfiniteNumber gain)
    {
        if (!Node.ActiveInHierarchy) return;
        var text = UIEffects.getObj<UIEffectText>(UIEffectText.TemplateName, Node);
        if (text == null) return;
        text.play(label.Node, colour, "+" + UtilString.toUnitStr(gain));
        effectLst.Add(text);
        // The routine started by play waits before it releases, so the handler is attached in
        // time; onPut clears onRelease, so a reused text carries no old handler.
        text.onRelease += t => effectLst.Remove(t);
    }

    public void onBtnMoney() => Tip(Gold, imgGold);
    public void onBtnCrystal() => Tip(Crystal, imgCrystal);
    public void onBtnMamul() => Tip(Mamul, imgMamul);

    static void Tip(int itemNo, Image at)
    {
        if (Config.validItem(itemNo)) PopupTooltip.show(at.Node, Config.getInfoItem(itemNo), 0);
    }
}
