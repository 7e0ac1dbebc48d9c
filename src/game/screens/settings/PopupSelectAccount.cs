using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Platform.Services;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>
/// The choice between this device's progress (left) and the other account's (right) after linking an identity
/// that another account owns. It cannot be closed: the player must choose, and the confirmation comes back here.
/// </summary>
public sealed partial class PopupSelectAccount : PopupBase
{
    public PopupSelectAccountItem itemCurrent = null!, itemAccount = null!;
    public Label lbDesc = null!;
    public string id_left = "", id_right = "";

    public override void onOpen()
    {
        itemCurrent.Node.SetActive(true);
        itemAccount.Node.SetActive(true);
    }

    public override void onClose() { }

    public override void close() { }

    public void show(InfoSelectAccount dataLeft, InfoSelectAccount dataRight, string desc)
    {
        id_left = dataLeft.id ?? "";
        id_right = dataRight.id ?? "";
        lbDesc.Text = desc;
        string provider = OutsideServices.Platform?.LastProvider ?? "";
        bool leftIsCurrent = id_left == (OutsideServices.Platform?.UserId ?? "");
        itemCurrent.setCurrent(true, leftIsCurrent ? provider : "");
        itemAccount.setCurrent(false, leftIsCurrent ? "" : provider);
        itemCurrent.setData(dataLeft.nick_name ?? "", dataLeft.difficult, dataLeft.stage_pack_no, "");
        itemAccount.setData(dataRight.nick_name ?? "", dataRight.difficult, dataRight.stage_pack_no, "");
    }

    public void onBtnItem(PopupSelectAccountItem item)
    {
        bool left = item == itemCurrent;
        string selected = left ? id_left : id_right, from = left ? id_right : id_left;
        var confirm = PopupManager.show<PopupSelectAccountConfirm>();
        if (confirm == null) return;
        confirm.setData(this, from, selected, item.lbName.Text, item.lbStage.Text, item.lbPower.Text, item.provider);
        Node.SetActive(false);
    }
}
