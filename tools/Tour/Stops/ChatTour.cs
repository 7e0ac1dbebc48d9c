/*
 * Feeds three lines from other senders into the chat service, then opens the chat, types a reply,
 * and blocks and unblocks one sender. The block has to come first, as the block list needs an
 * entry for BtnUnblock to act on. Unblocking also leaves the account without that block for the
 * stops that follow.
 */
using Tovrin.Game.Screens.Chat;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The chat: a line typed in Korean, other players' lines and a master's notice; the sender panel and the block list.</summary>
sealed class ChatTour : ITourStop
{
    public int Order => 710;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        var chat = run.Services.Chat;
        // The lines are sent only once the client is connected.
        run.Host.WaitUntil(() => Game.Online.DataChat.isReady, 10, "chat to connect");
        chat.Say("rival-1", "검은여우", "1", "오늘 보스 잡으러 가실 분?");
        // Colour and bold tags in the name and text; the message itself says that tags are shown
        // as they are.
        chat.Say("rival-2", "<color=#ff0000>빨간이름</color>", "250", "<b>태그</b>는 그대로 보여요");
        chat.Say("tovrin_gm", "운영자", "", "[show_sec:20]잠시 뒤 점검이 있습니다.");
        run.Host.Step(30);
        take("chat-bar-notice");
        d.Click(UIChat.Name);
        run.Host.WaitUntil(() => d.Exists(PopupChat.InputName), 5, "the chat");
        run.Host.Step(30);
        d.Click(PopupChat.InputName);
        d.Type("안녕하세요! 같이 해요");
        d.Click(PopupChat.SendName);
        run.Host.Step(30);
        take("chat");
        var popup = Game.UI.PopupManager.getPopup<PopupChat>()!;
        // The last row from this sender; Last throws if the line never reached the list, so a lost
        // message fails the tour here.
        var row = popup.useItemLst.Last(r => r.data.sender_id == "rival-1");
        d.Click(row.Node.Name);
        run.Host.Step(20);
        take("chat-sender");
        d.Click("BtnBlock");
        run.Host.Step(30);
        d.Click(PopupChat.BlockListName);
        run.Host.Step(30);
        take("chat-blocks");
        d.Click("BtnUnblock");
        run.Host.Step(30);
        // A second click on the same button leaves the block list, so that the close button is
        // then used on the chat itself.
        d.Click(PopupChat.BlockListName);
        run.Host.Step(10);
        d.Click(Game.UI.UiNames.Close);
        // The unblock notice goes by itself.
        run.Host.WaitUntil(() => !Game.UI.PopupManager.popups.Exists(p => Game.UI.PoolUtil.valid(p)), 5, "the notices to go");
    }
}
