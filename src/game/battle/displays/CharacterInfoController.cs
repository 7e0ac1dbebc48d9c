using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>
/// The hero panel of the main display: the portrait of the hero's stance and skin, the nickname as plain text, and
/// the HP and MP gauges with their "current / maximum" captions, following the player's stat block.
/// </summary>
public sealed class CharacterInfoController : Component
{
    public const string PhotoFormat = "char_port_{0}_{1}", DefaultPhoto = "Default";
    public static CharacterInfoController? inst;
    /// <summary>The player's nickname (the online side sets it).</summary>
    public static Func<string>? nickName;
    Gauge? hp, mp;
    Label? lbNickName;
    Image? portrait;
    StatBase? stat;
    bool subscribed;

    /// <summary>The portrait's picture name now shown.</summary>
    public string photoName { get; private set; } = "";

    public static CharacterInfoController bind(Node panel, StatBase stat)
    {
        var c = panel.Get<CharacterInfoController>() ?? panel.Add<CharacterInfoController>();
        c.hp = panel.FindDeep("GaugeHp")?.Get<Gauge>();
        c.mp = panel.FindDeep("GaugeMp")?.Get<Gauge>();
        c.lbNickName = panel.FindDeep("LblNickName")?.Get<Label>();
        c.portrait = panel.FindDeep("Portrait")?.Find("Icon")?.Get<Image>();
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
        if (subscribed) { GlobalEvent.onChangeStance -= setStance; GlobalEvent.onChangeCostumeShape -= refreshPhoto; }
        GlobalEvent.onChangeStance += setStance;
        GlobalEvent.onChangeCostumeShape += refreshPhoto;
        subscribed = true;
        RefreshPlayerHp(s);
        RefreshPlayerMp(s);
        refreshPhoto();
    }

    public void setStance(PlayerStance stance) => refreshPhoto();

    /// <summary>The portrait: "a" pictures for the magic stance, "b" for the other, in the skin of that stance.</summary>
    public void refreshPhoto()
    {
        var stance = stat?.currStance ?? PlayerStance.Magic;
        string name = string.Format(System.Globalization.CultureInfo.InvariantCulture, PhotoFormat, stance == PlayerStance.Magic ? "a" : "b",
            Data.Equip.getSkinName(stance));
        // A skin without its own portrait is no fault: the default one stands in, without a failed lookup.
        if (!hasPhoto(name)) name = DefaultPhoto;
        var picture = hasPhoto(name) ? ResManager.Photo(name) : null;
        photoName = name;
        if (portrait == null) return;
        portrait.Sprite = picture;
        portrait.Enabled = picture != null;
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

    static bool hasPhoto(string name)
    {
        string key = (PhotoFolder + name).ToLowerInvariant();
        return ResManager.Has(key) || Tovrin.Platform.Graphics.Sprites.TryGet(key, out _);
    }

    const string PhotoFolder = "Image/Photo/";

    protected override void OnDestroy()
    {
        if (stat != null) { stat.actionChangeHp -= RefreshPlayerHp; stat.actionChangeMp -= RefreshPlayerMp; }
        if (subscribed) { GlobalEvent.onChangeStance -= setStance; GlobalEvent.onChangeCostumeShape -= refreshPhoto; }
        if (inst == this) inst = null;
    }
}
