using Tovrin.Game.UI.Art;
namespace Tovrin.Game.Sampler;

/// <summary>The sampler's widget names, which the driver, the tour and window tests find them by.</summary>
public static class SamplerNames
{
    public const string CanvasNode = "Canvas";
    public const string Panel = "Panel";
    public const string StageNode = "Stage";
    public const string Title = "LblTitle";
    public const string HitLabel = "LblHits";
    public const string CountButton = "BtnCount";
    public const string CountLabel = "LblCount";
    public const string Toggles = "Toggles";
    public const string SliderWidget = "Slider";
    public const string SliderLabel = "LblSlider";
    public const string List = "List";
    public const string ListContent = "Content";
    public const string TextBoxNode = "TextBox";
    public const string WeaponButton = "BtnWeapon";
    public const string AttackButton = "BtnAttack";
    public const int ListRows = 500;

    /// <summary>The toggle of a group position, from 0.</summary>
    public static string Toggle(int i) => $"Toggle{i}";

    /// <summary>A row of the list, from 0.</summary>
    public static string Row(int i) => $"Row{i:000}";
}
