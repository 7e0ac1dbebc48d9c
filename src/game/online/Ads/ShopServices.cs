using Tovrin.Game.State;
using Tovrin.Game.UI;

namespace Tovrin.Game.Online;

/// <summary>What a purchase needs of the screens and the ads: the wait dim, and a rewarded ad whose result arrives on the main thread.</summary>
public sealed class ShopServices : IShopServices
{
    public void showDim() => UILoadDim.show();
    public void hideDim() => UILoadDim.hide();

    public void showAd(Action<AdResult> onResult) => ADManager.show(onResult);
}
