using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.State;

/// <summary>
/// A confirmation that shows its cost as item cells. OK runs its handler once per opening: a second press during
/// the short close cannot pay twice.
/// </summary>
public sealed class PopupCurrencyOKCancel : PopupReward
{
    const float CostSide = 130;
    Action? onCloseOK;
    bool answered;

    public override void onOpen()
    {
        base.onOpen();
        answered = false;
    }

    public override void onClose()
    {
        base.onClose();
        onCloseOK = null;
    }

    /// <summary>The cost cells at once, no pop-in.</summary>
    public override void play(EffectInfo[] infoLst)
    {
        foreach (var info in infoLst)
        {
            if (Cell(info, CostSide) is not { } cell) continue;
            cell.setCountAlign(HAlign.Right);
            itemLst.Add(cell);
        }
    }

    public void setCloseOK(Action cb) => onCloseOK = cb;

    public void onOK()
    {
        if (answered) return;
        answered = true;
        onCloseOK?.Invoke();
        onBtn();
    }

    internal static Node Template()
    {
        var p = new PopupCurrencyOKCancel { useVerticalEffect = false };
        return Build(p, nameof(PopupCurrencyOKCancel), "사용하시겠습니까?",
            Kit.Button(UiText.Cancel, p.close, ButtonKind.Blue, UiNames.Cancel),
            Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), p.onOK, ButtonKind.Gold, UiNames.Ok));
    }
}
