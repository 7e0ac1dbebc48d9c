using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Talia;

/// <summary>The pages of the stone workshop.</summary>
public enum TaliaTab { Empty = 0, Equip = 1, Create = 2 }

/// <summary>The workshop's popups under their asset keys, beside the kit's own, so the pools find them.</summary>
static class TaliaScreenTemplates
{
    /// <summary>The question shown when a grade's bag is full: OK leads to the bag's expansion.</summary>
    public const string FullNotice = "PopupNoti_TaliaFull";

#pragma warning disable CA2255 // The screens ship inside the game's assembly: registering at load is how they join the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupTalia), PopupTalia.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupTaliaDevide), PopupTaliaDevide.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupTaliaDevideConfirm), PopupTaliaDevideConfirm.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupTaliaPotion), PopupTaliaPotion.Template);
        ResManager.Register(PopupManager.TemplateFolder + FullNotice, FullNoticeTemplate);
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
