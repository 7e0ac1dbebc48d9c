/*
 * Binds asset keys to the templates that build the story's popups; it runs first in
 * StoryScene.Build, so EvtScenaRes can later load them by key.
 */
using Tovrin.Game.UI;

namespace Tovrin.Game.Story;

/// <summary>The story's popup templates under their asset keys.</summary>
public static class StoryTemplates
{
    public static void register()
    {
        ResManager.Register(EvtScenaRes.PopupFolder + "1", SC_Popup1.Template);
        // A step asking getPopup for "2" resolves to this same folder-plus-name key.
        ResManager.Register(EvtScenaRes.PopupFolder + "2", SC_Popup2.Template);
        ResManager.Register(EvtScenaRes.PopupFolder + "6", SC_Popup6.Template);
        ResManager.Register(EvtScenaRes.PopupFolder + "11", SC_Popup11.Template);
        ResManager.Register(EvtScenaRes.PopupFolder + "12", SC_Popup12.Template);
        ResManager.Register(EvtScenaRes.Indicator, SC_PopupIndicator.Template);
        ResManager.Register(EvtScenaRes.Select, SC_PopupSelect.Template);
        // Goes to PopupManager, not ResManager, so EvtScenaRes cannot reach it.
        PopupManager.Register(SC_StateMachine.CloseOpenPopupsTemplate, PopupNoti_OKCancel.Template);
    }
}
