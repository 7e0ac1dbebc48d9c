using System.Collections;
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

/// <summary>
/// The nickname entry: the player types a name, the box keeps it within the rules, and confirming registers it with
/// the game server. A player who has a name already passes it without seeing it.
/// </summary>
public sealed class SC_Popup11 : SC_Popup
{
    public const string InputName = "InputNickname", ConfirmName = "BtnNicknameOk", MessageName = "LblNicknameMessage";
    public Label lbTitle = null!, lbMessage = null!;
    public Button btn = null!;
    public TextBox input = null!;
    string resultCode = "";
    // A fresh guest is made once: a server that still refuses the new account is answered as a failure, not with
    // account after account under the dim.
    bool renewed;

    public override void onOpen()
    {
        lbTitle.Text = SC_MainText.getString(info.event_text1_no);
        input.OnValueChanged -= onChangeText;
        input.OnValueChanged += onChangeText;
        onChangeText(input.Text);
        if (NetworkManager.nickName.Length == 0) return;
        CharacterInfoController.inst?.refreshNickname();
        hide();
        report(0);
        btn.Interactable = false;
    }

    public override void onClose()
    {
        input.OnValueChanged -= onChangeText;
        input.Blur();
    }

    public void onChangeText(string typed)
    {
        var v = NicknameRules.check(typed);
        btn.Interactable = v.Pressable;
        if (v.Text != typed) input.SetTextWithoutNotify(v.Text);
        // The rules read as a plain hint over an empty box and turn red only once what is typed breaks them.
        say(v.ShowRules ? Strings.get(StoryTexts.NameRules) : "", fault: typed.Length > 0);
    }

    // With nothing to say the line gives its room back, and the panel, hung from its top, shrinks from below.
    void say(string text, bool fault)
    {
        lbMessage.Color = fault ? UiTheme.RedLight : UiTheme.Colour(TextStyle.Muted);
        lbMessage.Text = text;
        lbMessage.Node.SetActive(text.Length > 0);
    }

    public void onBtn()
    {
        if (!isHide) StartRoutine(coRegister());
    }

    IEnumerator coRegister()
    {
        UILoadDim.show();
        resultCode = "";
        // The name that was sent is the one kept: the box may change while the answer is on its way.
        string sent = input.Text;
        NicknameRequest.register(sent, status => resultCode = status);
        while (resultCode.Length == 0) yield return null;
        switch (resultCode)
        {
            case NicknameRequest.Duplicate: refuse(StoryTexts.NameTaken); break;
            case NicknameRequest.Block: refuse(StoryTexts.NameBarred); break;
            case NicknameRequest.Ok or NicknameRequest.Owned: registered(sent); break;
            case NicknameRequest.Mismatch when !renewed && OutsideServices.Platform?.LastProvider == LoginProvider.Guest:
                renewed = true;
                renewGuest();
                break;
            default: refuse(StoryTexts.NameFailed); break;
        }
    }

    // The press on the confirm button took the keyboard from the box: it gets it back, so that the player can type
    // another name straight away.
    void refuse(int textNo)
    {
        UILoadDim.hide();
        say(Strings.get(textNo), fault: true);
        input.Focus();
    }

    void registered(string name)
    {
        NetworkManager.nickName = name;
        if (NetworkManager.playerData != null) NetworkManager.playerData.nick = name;
        CharacterInfoController.inst?.refreshNickname();
        string coded = NetworkManager.savePlayerDataLocal(true);
        NetworkManager.reqSavePlayerData(coded, _ => UILoadDim.hide());
        hideAni();
        report(0);
    }

    // The server holds this device's guest to another account: a fresh guest takes its place and the name is asked for again.
    void renewGuest()
    {
        NetworkManager.reqLogout();
        PlatformManager.withDraw(w =>
        {
            if (w != PlatformManager.ResultCodeWithDraw.OK) { Load.load(); return; }
            PlatformManager.LoginManual(LoginProvider.Guest, l =>
            {
                if (l != PlatformManager.ResultCodeLogin.OK || OutsideServices.Platform == null) { Load.load(); return; }
                NetworkManager.reqLogin(OutsideServices.Platform.UserId, (r, _) =>
                {
                    if (r != ResultLogin.OK) { Load.load(); return; }
                    if (!isHide && Node.ActiveInHierarchy) StartRoutine(coRegister());
                });
            });
        });
    }

    const float WellHeight = 96, MessageHeight = 60;
    // Half the panel's height with the message line shown: its top stays where a centred panel's would be.
    const float TopFromCentre = (2 * Kit.Margin * 1.5f + Kit.HeadingHeight + WellHeight + MessageHeight + Kit.ButtonHeight + 3 * Kit.Gap * 1.5f) / 2;

    public static Node Template()
    {
        var p = new SC_Popup11();
        var well = Kit.Well().Height(WellHeight);
        var box = Kit.Box(InputName).Fill(8);
        p.input = box.Add(new TextBox { PlaceholderText = Strings.get(StoryTexts.NicknameHint), CharacterLimit = 40 });
        p.input.Color = UiTheme.Cream;
        p.input.Block.FontSize = p.input.Placeholder.FontSize = 40;
        well.AddChild(box);
        var root = StoryPopupKit.Dialog("StoryPopup11", out var panel,
            Kit.Heading(out p.lbTitle, ""),
            well,
            Kit.Text(out p.lbMessage, "", TextStyle.Muted, HAlign.Center, MessageName).Height(MessageHeight),
            Kit.Footer(Kit.Button(out p.btn, Strings.get(StoryTexts.Confirm), p.onBtn, ButtonKind.Gold, ConfirmName)));
        p.lbMessage.Wrap = true;
        panel.Place(new(0.5f, 0.5f), new(0, TopFromCentre), new(0.5f, 1));
        p.aniTarget = panel;
        root.Add(p);
        return root;
    }
}
