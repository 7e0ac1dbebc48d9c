using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Battle;

/// <summary>
/// The hero panel of the main display: the nickname as plain text, and the HP and MP gauges with their
/// "current / maximum" captions, following the player's stat block.
/// </summary>
// TODO(art): the portrait "char_port_{a|b}_{skin}" (or "Default") goes into the panel's cell once the pictures exist.
public sealed class CharacterInfoController : Component
{
    public static CharacterInfoController? inst;
    /// <summary>The player's nickname (the online side sets it).</summary>
    public static Func<string>? nickName;
    Gauge? hp, mp;
    Label? lbNickName;
    StatBase? stat;

    public static CharacterInfoController bind(Node panel, StatBase stat)
    {
        var c = panel.Get<CharacterInfoController>() ?? panel.Add<CharacterInfoController>();
        c.hp = panel.FindDeep("GaugeHp")?.Get<Gauge>();
        c.mp = panel.FindDeep("GaugeMp")?.Get<Gauge>();
        c.lbNickName = panel.FindDeep("LblNickName")?.Get<Label>();
        c.setCallback(stat);
        c.refreshNickname();
        inst = c;
        return c;
    }

    public void setCallback(StatBase s)
    {
        if (stat != null) { stat.actionChangeHp -= RefreshPlayerHp; stat.actionChangeMp -= RefreshPlayerMp; }
        stat = s;
        s.actionChangeHp += RefreshPlayerHp;
        s.actionChangeMp += RefreshPlayerMp;
        RefreshPlayerHp(s);
        RefreshPlayerMp(s);
    }

    /// <summary>A nickname is the player's own text: it is shown as it stands, never read as markup.</summary>
    public void refreshNickname()
    {
        if (lbNickName == null) return;
        lbNickName.Rich = false;
        lbNickName.Text = nickName?.Invoke() ?? "";
    }

    public void RefreshPlayerHp(StatBase s)
    {
        var max = s.MaxHp;
        float fill = max > 0 ? (float)(int)(s.CurHp * 100 / max) / 100 : 0;
        hp?.Set(fill, UtilString.toUnitStr(s.CurHp) + " / " + UtilString.toUnitStr(max));
    }

    public void RefreshPlayerMp(StatBase s)
    {
        float fill = s.MaxMp > 0 ? (float)(s.CurMp * 100 / s.MaxMp) / 100 : 0;
        mp?.Set(fill, UtilString.toUnitStr(s.CurMp) + " / " + UtilString.toUnitStr(s.MaxMp));
    }

    protected override void OnDestroy()
    {
        if (stat != null) { stat.actionChangeHp -= RefreshPlayerHp; stat.actionChangeMp -= RefreshPlayerMp; }
        if (inst == this) inst = null;
    }
}
