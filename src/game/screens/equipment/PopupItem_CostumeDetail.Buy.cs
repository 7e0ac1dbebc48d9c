using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Equipment;

// Buying a costume not owned: a question with the price, the shop's own purchase (which refuses what cannot be paid),
// then the costume is worn and shown at once. Whatever closes the question acts only on the costume still shown.
public sealed partial class PopupItem_CostumeDetail
{
    public void onBtnBuy()
    {
        if (data == null || infoShopPack == null) return;
        var costume = data;
        var pack = infoShopPack;
        var ask = PopupManager.show<PopupNoti_OKCancelItem>();
        if (ask == null) return;
        ask.play(Strings.Format(EquipmentTexts.AskBuy, Strings.get(infoItem!.name_text_no)), false);
        if (pack.pay_type == Defines.PayType.Item) ask.setItem(pack.pay_item_no, pack.pay_item_amount);
        ask.setCloseOK(() => Data.Shop.buy(pack, 1, false, onBought));
        ask.addCloseCallback(() => afterBuy(costume));
    }

    static void onBought() =>
        PopupManager.show<PopupNoti_OK>()?.play(Strings.get(EquipmentTexts.Bought), Strings.get(EquipmentTexts.Ok));

    void afterBuy(DataCostume costume)
    {
        // The screen may have closed (or shown another costume) under the question.
        if (data != costume || !IsActiveAndEnabled || !costume.isActive()) return;
        Data.Equip.equipCostume(costume.config.no);
        Data.Equip.shapeCostume(costume.config.no);
        refresh();
        actionRefreshItem?.Invoke();
    }
}
