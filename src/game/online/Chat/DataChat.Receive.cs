/*
 * Turns each message that drain dequeues into a chat line. A blocked sender is checked first, then
 * a chat master, and only then does the text's prefix separate system messages from player lines.
 * A kept line enters chatLst before actionReceiveChat fires, so listeners already find it there.
 */
using Tovrin.Game.Tables;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Online;

public static partial class DataChat
{
    /// <summary>One received message; a blocked sender's, a rejected announcement and a malformed system message are dropped.</summary>
    public static void receive(ChatMessage m)
    {
        if (blockMap.ContainsKey(m.SenderId)) return;
        var line = new ChatData { sender_id = m.SenderId, sender_name = m.SenderName };
        var settings = Config.settings;
        if (settings != null && settings.isChatMaster(m.SenderId))
        {
            (line.msg, line.noticeShowTime) = ChatLines.Notice(m.Text, settings.FlowNoticeDefaultShowTime);
            // "[show_sec:0]Hi" gives time 0: "Hi" is listed but not scrolled.
            if (line.noticeShowTime != 0) showFlowNotice?.Invoke(line);
        }
        else if (m.Text.StartsWith(ChatLines.SysPrefix, StringComparison.Ordinal))
        {
            // Accept runs only for a nonzero item number, as in "tSysMsg:1,205", so other system
            // messages leave the sender's mark alone.
            var msg = ChatLines.System(m.Text, itemNo =>
                Announcements.Accept(m.SenderId) ? ChatLines.ItemAnnouncement(itemNo, m.SenderName) : null);
            if (msg == null) return;
            line.msg = msg;
        }
        else
        {
            line.rank = ChatLines.Rank(m.SenderProfile);
            line.msg = ChatLines.Player(line.rank, m.SenderName, m.Text);
        }
        chatLst.Add(line);
        actionReceiveChat?.Invoke(line);
    }
}
