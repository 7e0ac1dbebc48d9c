namespace Tovrin.Game.UI;

/// <summary>Names of the kit's fixed objects, which the driver, the tour and the tests find them by.</summary>
public static class UiNames
{
    public const string PopupLayer = "PopupLayer", UnderLayer = "UnderLayer", EffectLayer = "UIEffects";
    public const string SystemPopup = "PopupSystem", LoadDim = "UILoadDim", Sound = "SoundMan";
    public const string Ok = "BtnOK", Cancel = "BtnCancel", Close = "BtnClose", Message = "LblMessage";
}
