using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.UI;

/// <summary>The notices every screen uses, written once.</summary>
public static class UiNotice
{
    public const string SimpleTemplate = "PopupNotiSimple", LobbyIcon = "lobby_icon12", SystemIcon = "icon_sysmsg_notice";

    /// <summary>The standard short notice: it replaces the one shown, if any.</summary>
    public static PopupNoti? Show(string text, string icon = LobbyIcon)
    {
        var p = PopupManager.showNoOverwarp<PopupNoti>(SimpleTemplate);
        if (p == null) return null;
        PopupManager.placeNotice(p);
        p.setIcon(icon).play(text, true);
        PopupManager.keepClear(p);
        return p;
    }

    public static PopupNoti? Show(int textNo, string icon = LobbyIcon) => Show(Strings.get(textNo), icon);

    /// <summary>The short notice with no icon.</summary>
    public static PopupNoti? Plain(string text)
    {
        var p = PopupManager.showNoOverwarp<PopupNoti>(SimpleTemplate);
        if (p == null) return null;
        PopupManager.placeNotice(p);
        p.hideIcon().play(text, true);
        PopupManager.keepClear(p);
        return p;
    }

    /// <summary>A notice that stays until it is closed.</summary>
    public static void Stay(string text) => PopupManager.show<PopupNoti>()?.play(text, true);

    /// <summary>A lock reason: the text filled with what it names, or the plain text when it names nothing.</summary>
    public static string LockText(int textNo, string a, string b)
    {
        string text = Strings.get(textNo);
        if (b.Length > 0) return Strings.Fill(text, a, b);
        return a.Length > 0 ? Strings.Fill(text, a) : text;
    }

    /// <summary>Lets the player state show rewards and notices through the popups.</summary>
    internal static void InstallHooks()
    {
        StateHooks.showReward = list => PopupManager.show<PopupReward>(PopupReward.TemplateName)?.play(list);
        StateHooks.showNotice = (icon, text) => Show(text, icon);
        // A locked button says what opens it; a content that opens shows its banner.
        OpenConditionComponent.showLockPopup = (textNo, a, b) => Show(LockText(textNo, a, b));
        Data.OpenCondition.showOpenContent = PopupManager.showOpenContent;
    }
}
