using System.Globalization;
using Tovrin.Game.Screens.Settings;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>One account's card in the choice between two saves: whose it is, the nickname and how far it got.</summary>
public sealed class PopupSelectAccountItem : Component
{
    public Label lbTitle = null!, lbName = null!, lbStage = null!, lbPower = null!;
    public Image iconProdiver = null!;
    public Node btnOK = null!, btnOKProvider = null!;
    public string provider = "";

    public void setCurrent(bool current, string provider)
    {
        lbTitle.Text = Strings.get(current ? SettingsTexts.CurrentAccount : SettingsTexts.OtherAccount);
        this.provider = provider;
        ShowProvider(provider, btnOK, btnOKProvider, iconProdiver);
    }

    /// <summary>The plain choose button, or for a linked provider the one with its icon.</summary>
    public static void ShowProvider(string provider, Node plain, Node withIcon, Image icon)
    {
        int index = Providers.Index(provider);
        plain.SetActive(index < 0);
        withIcon.SetActive(index >= 0);
        if (index >= 0) Kit.SetSprite(icon, Providers.Icon(index));
    }

    public void setData(string nickName, int difficult, int stagePackNo, string power)
    {
        lbName.Text = RichText.Escape(nickName);
        lbStage.Text = StageLine(difficult, stagePackNo);
        lbPower.Text = "";
    }

    /// <summary>The difficulty, and with a stage pack reached its area's and its own names.</summary>
    public static string StageLine(int difficult, int stagePackNo)
    {
        string diff = Strings.get(SettingsTexts.Difficulty);
        var content = Config.getInfoContent(Defines.ContentType.Main);
        var pack = stagePackNo > 0 ? content?.getInfoStagePack(stagePackNo) : null;
        if (pack == null || content == null) return string.Format(CultureInfo.InvariantCulture, "{0} {1}", difficult, diff);
        var area = content.tableInfoArea.TryGetValue(pack.area_pack_no, out var a) ? a : null;
        string areaName = area?.subMain is { } m ? Strings.get(m.area_name_text_no) : "";
        return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}", difficult, diff, areaName, Strings.get(pack.stage_name_text_no));
    }
}
