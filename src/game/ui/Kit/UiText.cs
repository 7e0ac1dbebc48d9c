using Tovrin.Game.Tables;

namespace Tovrin.Game.UI;

/// <summary>
/// Texts of the kit by text number, with the built-in words the kit falls back on before the text table is loaded
/// (the first start's network dialog comes before any download).
/// </summary>
public static class UiText
{
    public const int OkTextNo = 7319;
    public const string Ok = "확인", Cancel = "취소", Close = "닫기";

    /// <summary>The text of a number once the texts are loaded; before that, <paramref name="builtIn"/>.</summary>
    public static string Or(int textNo, string builtIn) =>
        Strings.dataMap.TryGetValue(textNo, out var text) ? text : builtIn;
}
