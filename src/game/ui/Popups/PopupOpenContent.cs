using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>The banner that announces a newly opened content: its picture and text, gone after two seconds.</summary>
public sealed class PopupOpenContent : PopupNoti
{
    public void play(string image, int textNo)
    {
        setIconSprite(string.IsNullOrEmpty(image) ? null : ResManager.OpenConditionImage(image));
        play(Strings.get(textNo), true);
    }

    internal static Node Template() => Bar(new PopupOpenContent { useSimpleEffect = true }, nameof(PopupOpenContent));
}
