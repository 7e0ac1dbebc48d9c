/*
 * Runs chat against a scriptable service and checks both what is stored in DataChat and what the
 * history rows print. Tests wait for DataChat.isReady before speaking, since connecting takes
 * several steps. Say plays a line from another user, while typed lines go out through the popup
 * and count once the service returns them. The tests also cover message parsing, notices, blocks
 * kept over a restart, and a failure in each connecting step.
 */
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Chat;
using Tovrin.Platform.Services;
using Tovrin.Platform.Text;
using Tovrin.Tests.Screens.Settings;

namespace Tovrin.Tests.Screens.Chat;

// Chat by clicks and typing: a line comes back tagged, other players' markup prints as typed, malformed messages
// are dropped, blocks outlive a restart, marked item gains are announced and a master's notice scrolls.
[Collection("Config")]
public sealed class ChatTests
{
    /// <summary>
    /// Lines from this sender id are the ones whose show_sec prefix is read as a notice time.
    /// </summary>
    const string Master = "tovrin_gm";

    static void Open(SettingsRun s)
    {
        s.Driver.Click(UIChat.Name);
        s.Until(() => SettingsRun.Showing<PopupChat>(), "the chat");
        s.Seconds(0.3f);
    }

    /// <summary>
    /// Delivers a line as if another user had sent it; profile carries the sender's rank as text.
    /// The short wait lets it arrive before the caller looks at the list.
    /// </summary>
    static void Say(SettingsRun s, string id, string name, string profile, string text)
    {
        s.Services.Chat.Say(id, name, profile, text);
        s.Seconds(0.2f);
    }

    static ChatData Last => DataChat.chatLst[^1];

    /// <summary>What the newest shown history row prints.</summary>
    static string Shown(SettingsRun s)
    {
        var chat = PopupManager.getPopup<PopupChat>()!;
        // Rows can be inactive in the popup's list, so those are skipped, and the highest sibling
        // index is the newest line. Stripping the markup leaves the text a player would read.
        var row = chat.itemTotalLst.Where(r => r.Node.ActiveInHierarchy).OrderBy(r => r.Node.SiblingIndex).Last();
        return RichText.Strip(row.lbMsg.Text);
    }

    [Fact]
    public void ATypedLineComesBackTaggedAndMarkupPrintsAsTyped()
    {
        using var s = new SettingsRun();
        s.Until(() => DataChat.isReady, "chat to connect");
        Open(s);
        s.Driver.Click(PopupChat.InputName);
        const string typed = "안녕하세요 <color=#ff0000>빨강</color>";
        s.Driver.Type(typed);
        s.Driver.Click(PopupChat.SendName);
        // The line is stored when the service sends it back, so the wait is for the player's own
        // id on the last entry.
        s.Until(() => Last.sender_id == NetworkManager.user_id, "the line to come back");
        Assert.Equal(ChatLines.Player(Last.rank, NetworkManager.nickName, typed), Last.msg);
        // Ranks 1 to 9999 get a tag; 0 and 10000 print without one.
        string tag = Last.rank is >= 1 and <= 9999 ? $"[{Last.rank}위] " : "";
        Assert.Equal(tag + NetworkManager.nickName + ": " + typed, Shown(s));
        Assert.Equal("", PopupManager.getPopup<PopupChat>()!.input.Text);

        // A system prefix anywhere in a typed line sends nothing and keeps the input.
        int sent = s.Services.Chat.Sent.Count;
        s.Driver.Click(PopupChat.InputName);
        // The leading space checks that the prefix is caught even when the line does not begin
        // with it.
        s.Driver.Type(" tSysMsg:1,10018");
        s.Driver.Click(PopupChat.SendName);
        s.Seconds(0.5f);
        Assert.Equal(sent, s.Services.Chat.Sent.Count);
        Assert.NotEqual("", PopupManager.getPopup<PopupChat>()!.input.Text);

        Say(s, "p2", "<color=#00ff00>악당</color>", "5", "<b>굵게</b>");
        // The name and the text both contain tags, and both must survive the stripping as plain
        // characters.
        Assert.Equal("[5위] <color=#00ff00>악당</color>: <b>굵게</b>", Shown(s));
        Assert.Equal(5, Last.rank);
    }

    [Fact]
    public void ANewNicknameReachesTheServiceOnceChatIsReady()
    {
        using var s = new SettingsRun();
        s.Until(() => DataChat.isReady, "chat to connect");
        string old = NetworkManager.nickName;
        NetworkManager.nickName = "새이름";
        DataChat.setNickName();
        // Setting the name alone adds no line, so a message is sent to see which sender name the
        // service returns with it.
        DataChat.sendMessage("이름 확인");
        s.Until(() => Last.sender_id == NetworkManager.user_id, "the line to come back");
        Assert.Equal("새이름", Last.sender_name);
        Assert.NotEqual(old, Last.sender_name);
    }

    [Fact]
    public void MalformedMessagesAreDroppedAndOddOnesFallBack()
    {
        using var s = new SettingsRun();
        s.Until(() => DataChat.isReady, "chat to connect");
        Open(s);
        // The cases are a kind that is no number, an item that is no number, item numbers 0 and
        // 999999, a missing item and an empty body.
        foreach (var text in new[] { "tSysMsg:x,5", "tSysMsg:1,abc", "tSysMsg:1,0", "tSysMsg:1,999999", "tSysMsg:1", "tSysMsg:" })
        {
            int before = DataChat.chatLst.Count;
            Say(s, "p3", "셋", "", text);
            Assert.True(before == DataChat.chatLst.Count, text + " was shown");
        }
        Say(s, "p3", "셋", "abc", "보통");
        // A profile that is no number falls back to rank 0, so the line prints without a tag.
        Assert.Equal(0, Last.rank);
        Assert.Equal("셋: 보통", Shown(s));
        Say(s, "p3", "셋", "10000", "높음");
        // The rank is kept as sent even though it lies above the tagged range.
        Assert.Equal(10000, Last.rank);
        Say(s, "p3", "셋", "", "tSysMsg:2,<color=#f00>5");
        // Kind 2 is shown as text: the prefix is dropped and the rest, markup included, prints
        // literally.
        Assert.Equal("2,<color=#f00>5", RichText.Strip(Last.msg));
        Say(s, Master, "운영자", "", "[show_sec:abc]안내");
        // A time that cannot be read falls back to the configured default, while the bracketed
        // part is still removed from the message.
        Assert.Equal(("안내", Config.settings!.FlowNoticeDefaultShowTime), (Last.msg, Last.noticeShowTime));
        Say(s, Master, "운영자", "", "[show_sec:0]조용히");
        // Zero is a valid time and stays 0 instead of turning into the default.
        Assert.Equal(("조용히", 0f), (Last.msg, Last.noticeShowTime));

        // A saved block list naming one id twice keeps the first.
        var doc = new Tovrin.Game.Values.ServerDataValue();
        doc.blocks.Add(new Tovrin.Game.Values.BlockedUser { id = "twice", name = "처음" });
        doc.blocks.Add(new Tovrin.Game.Values.BlockedUser { id = "twice", name = "나중" });
        DataChat.loadBlockLst(doc);
        Assert.Equal("처음", DataChat.blockMap["twice"].sender_name);
    }

    [Fact]
    public void AMarkedItemGainIsAnnouncedAndAMastersNoticeScrolls()
    {
        using var s = new SettingsRun();
        s.Until(() => DataChat.isReady, "chat to connect");
        // The item must be one marked for broadcasting, as that is what gets a gain announced.
        var item = Config.tableInfoItem.Values.First(i => i.broadcasting);
        Say(s, "p4", "<i>넷</i>", "", "tSysMsg:1," + item.no);
        Assert.Contains(Strings.get(item.name_text_no), RichText.Strip(Last.msg));
        Assert.Contains("<i>넷</i>", RichText.Strip(Last.msg));
        int count = DataChat.chatLst.Count;
        Say(s, "p4", "넷", "", "tSysMsg:1," + item.no);
        // The same gain from the same sender a second time adds no line.
        Assert.Equal(count, DataChat.chatLst.Count);

        Say(s, Master, "운영자", "", "[show_sec:5]점검 안내");
        Assert.True(s.Driver.Exists("UIFlowNotice"));
        Assert.Contains("점검 안내", s.Driver.ReadLabel("UIFlowNotice/LblMessage"));
        // Together with the wait in Say, 5.7 seconds pass, just beyond the 5 the notice asked for.
        s.Seconds(5.5f);
        Assert.False(s.Driver.Exists("UIFlowNotice"));
        Open(s);
        // In the history and in the strip above it.
        var chat = PopupManager.getPopup<PopupChat>()!;
        Assert.Single(chat.useItemTopLst);
        Assert.Single(chat.useItemNoticeLst);
    }

    [Fact]
    public void ABlockFromTheSenderPanelLastsOverARestart()
    {
        using var s = new SettingsRun();
        s.Until(() => DataChat.isReady, "chat to connect");
        Say(s, "p5", "다섯", "7", "첫 줄");
        Open(s);
        var chat = PopupManager.getPopup<PopupChat>()!;
        // The sender panel opens from a click on a history row, so the row is looked up by sender
        // id and clicked by its node name.
        var row = chat.useItemLst.Last(r => r.data.sender_id == "p5");
        s.Driver.Click(row.Node.Name);
        s.Seconds(0.3f);
        Assert.True(s.Driver.Exists("ChatUserInfo"));
        s.Look("chat-sender");
        s.Driver.Click("BtnBlock");
        s.Seconds(0.3f);
        // Blocking also removes the sender's earlier lines from the open history, not just later
        // ones.
        Assert.DoesNotContain(chat.useItemLst, r => r.data.sender_id == "p5");
        Assert.True(DataChat.blockMap.ContainsKey("p5"));
        int count = DataChat.chatLst.Count;
        Say(s, "p5", "다섯", "7", "안 보여야 함");
        Assert.Equal(count, DataChat.chatLst.Count);
        s.Driver.Click(PopupChat.BlockListName);
        s.Seconds(0.3f);
        s.Look("chat-blocks");
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.3f);

        // Decodes the saved document before restarting, which tells a block that was not written
        // from one that was not loaded.
        var doc = SaveCodec.TryDecode(NetworkManager.savePlayerDataLocal(false))!;
        Assert.Contains(doc.blocks, b => b.id == "p5");
        s.Restart();
        s.Until(() => DataChat.isReady, "chat to connect");
        Assert.True(DataChat.blockMap.ContainsKey("p5"));
        // Counted afresh, because the earlier number belongs to the run before the restart.
        count = DataChat.chatLst.Count;
        Say(s, "p5", "다섯", "7", "여전히 안 보임");
        Assert.Equal(count, DataChat.chatLst.Count);
    }

    [Theory]
    [InlineData("Connect")]
    [InlineData("SetNickname")]
    [InlineData("SetProfile")]
    [InlineData("ListChannels")]
    [InlineData("Subscribe")]
    public void AFailedConnectStepLeavesChatDisconnectedAndTheNextTryWorks(string step)
    {
        using var s = new SettingsRun();
        s.Until(() => DataChat.isReady, "chat to connect");
        // Chat is already connected here, so it is dropped first; the failure is then set up
        // before connect so that the named step meets it.
        DataChat.disconnect();
        s.Services.Chat.FailNextCall(step, new ServiceError(500, "down"));
        DataChat.connect(null);
        s.Seconds(1);
        Assert.False(s.Services.Chat.IsConnected);
        Assert.False(DataChat.isReady);
        // Sending while disconnected starts a new connection, and the line is held until chat is
        // ready, so it must appear among the sent ones.
        DataChat.sendMessage("다시");
        s.Until(() => DataChat.isReady, "chat to connect again");
        Assert.Contains("다시", s.Services.Chat.Sent);
    }
}
