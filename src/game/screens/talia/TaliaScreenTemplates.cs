using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Talia;

/// <summary>The pages of the stone workshop.</summary>
public enum TaliaTab { Empty = 0, Equip = 1, Create = 2 }

/// <summary>The workshop's popups under their asset keys, beside the kit's own, so the pools find them.</summary>
static class TaliaScreenTemplates
{
    /// <summary>The question shown when a grade's bag is full: OK leads to the bag's expansion.</summary>
    public const string FullNotice = "PopupNoti_TaliaFull";

    internal static void Register()
    {
        PopupManager.Register(nameof(PopupTalia), PopupTalia.Template);
        PopupManager.Register(nameof(PopupTaliaDevide), PopupTaliaDevide.Template);
        PopupManager.Register(nameof(PopupTaliaDevideConfirm), PopupTaliaDevideConfirm.Template);
        PopupManager.Register(nameof(PopupTaliaPotion), PopupTaliaPotion.Template);
        PopupManager.Register(FullNotice, FullNoticeTemplate);
    }

    // The grade tags are coloured: the message is rich text.
    static Tovrin.Platform.Node FullNoticeTemplate()
    {
        var p = new PopupNoti_OKCancel();
        var root = PopupNoti_OKCancel.Template(p, FullNotice);
        p.lbTitle.Rich = true;
        return root;
    }
}
