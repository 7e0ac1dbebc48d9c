using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Platform.Text;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.Online;

/// <summary>
/// The game's one chat channel: the connection, this login's lines, the blocked users (kept in the save), other
/// players' item announcements and the chat masters' notices. Messages may arrive on any thread; they are handed
/// over and turned into lines on the main thread.
/// </summary>
public static partial class DataChat
{
    const string SystemLabel = "<color=#ddd1b6>{0}</color> {1}", SystemName = "<color=#ddd1b6>시스템</color> {0}";
    public const int TextSystem = 8105, TextBlocked = 8106, TextUnblocked = 8107, TextConnected = 8108, TextDisconnected = 8109;
    const int ChannelPage = 10;

    public static string projectID = "";
    public static string channelID = "";
    public static ChatChannel? currChannel;
    public static bool isReady;
    public static readonly List<ChatData> chatLst = new();
    public static readonly Dictionary<string, ChatUserData> blockMap = new();
    public static event Action<ChatData>? actionReceiveChat;
    public static event Action<ChatUserData>? actionAddBlock, actionRemoveBlock;
    /// <summary>Scrolls a master's notice across the screen for its time; the main display installs it.</summary>
    public static Action<ChatData>? showFlowNotice;

    static readonly Queue<ChatMessage> arrived = new();
    static IChatService? subscribed;

    static IChatService Service => OutsideServices.RequireChat();
    static bool connected => OutsideServices.Chat?.IsConnected ?? false;

    public static void init()
    {
        disconnect();
        chatLst.Clear();
        blockMap.Clear();
        Announcements.SetInterval((Config.settings?.TimeIntervalCheckAcquireItemMsg ?? 1f) * 1000f);
    }

    public static void loadBlockLst(ServerDataValue doc)
    {
        foreach (var b in doc.blocks)
            if (!string.IsNullOrEmpty(b.id)) blockMap.TryAdd(b.id, new ChatUserData { sender_id = b.id, sender_name = b.name ?? "" });
    }

    public static void saveTest(ServerDataValue doc)
    {
        doc.blocks.Clear();
        foreach (var u in blockMap.Values) doc.blocks.Add(new BlockedUser { id = u.sender_id, name = u.sender_name });
    }

    public static void connect(Action? onConnect)
    {
        if (connected)
        {
            onConnect?.Invoke();
            return;
        }
        var chat = Service;
        // A step that fails ends the chain disconnected, so the next send or opening starts again from the top.
        chat.Connect(NetworkManager.user_id, e =>
        {
            if (Failed(e)) return;
            if (subscribed != null) subscribed.MessageReceived -= OnMessage;
            chat.MessageReceived += OnMessage;
            subscribed = chat;
            chat.SetNickname(NetworkManager.nickName, e2 =>
            {
                if (Failed(e2)) return;
                chat.SetProfile(OwnRank(), e3 =>
                {
                    if (Failed(e3)) return;
                    chat.ListChannels(0, ChannelPage, (e4, channels) =>
                    {
                        if (Failed(e4)) return;
                        if (channels.Count > 0)
                        {
                            currChannel = channels[0];
                            channelID = channels[0].Id;
                        }
                        chat.Subscribe(channelID, e5 =>
                        {
                            if (Failed(e5)) return;
                            isReady = true;
                            onConnect?.Invoke();
                            sendLocal(string.Format(CultureInfo.InvariantCulture, SystemLabel, Strings.get(TextSystem), Strings.get(TextConnected)));
                        });
                    });
                });
            });
        });
    }

    static bool Failed(ServiceError? e)
    {
        if (e == null) return false;
        Tovrin.Platform.Log.Warning("chat connect failed: " + e.Code);
        disconnect();
        return true;
    }

    public static void disconnect()
    {
        if (connected)
        {
            OutsideServices.Chat!.Disconnect();
            sendLocal(string.Format(CultureInfo.InvariantCulture, SystemLabel, Strings.get(TextSystem), Strings.get(TextDisconnected)));
        }
        isReady = false;
    }

    /// <summary>Asks power saving to keep chat up for so many seconds; power saving installs it.</summary>
    public static Action<float>? reserveChatDisconnect;
    const float SendKeepsChatSeconds = 60;

    public static void sendMessage(string text)
    {
        reserveChatDisconnect?.Invoke(SendKeepsChatSeconds);
        if (!isReady || !connected)
        {
            // Connected but not ready yet, connecting would call straight back here without end: the line is dropped.
            if (!connected) connect(() => sendMessage(text));
            return;
        }
        if (Data.Rank.requireRefresh(LT.Stage) && Data.Rank.server != null)
            Data.Rank.reqLeaderboard(LT.Stage, _ => setProfile(Data.Rank.getUserRank(LT.Stage).rank, () => sendMessageReal(text)));
        else sendMessageReal(text);
    }

    public static void sendMessageReal(string text)
    {
        if (isReady && connected) Service.Send(channelID, text);
        else connect(() => Service.Send(channelID, text));
    }

    public static void setProfile(int rank, Action? onComplete)
    {
        if (!isReady || !connected) return;
        Service.SetProfile(rank.ToString(CultureInfo.InvariantCulture), _ => onComplete?.Invoke());
    }

    public static void trySetProfile() => setProfile(Data.Rank.getUserRank(LT.Stage).rank, null);

    /// <summary>Gives the service the player's nickname again, as after a rename; only once chat is ready.</summary>
    public static void setNickName()
    {
        if (isReady) Service.SetNickname(NetworkManager.nickName, _ => { });
    }

    public static void sendLocal(string text)
    {
        var line = new ChatData { msg = text };
        chatLst.Add(line);
        actionReceiveChat?.Invoke(line);
    }

    public static void addBlock(ChatUserData user)
    {
        if (!blockMap.TryAdd(user.sender_id, user)) return;
        actionAddBlock?.Invoke(user);
        sendLocal(string.Format(CultureInfo.InvariantCulture, SystemName, Strings.Format(TextBlocked, RichText.Escape(user.sender_name))));
    }

    public static void removeBlock(ChatUserData user)
    {
        if (!blockMap.Remove(user.sender_id)) return;
        actionRemoveBlock?.Invoke(user);
        sendLocal(string.Format(CultureInfo.InvariantCulture, SystemName, Strings.Format(TextUnblocked, RichText.Escape(user.sender_name))));
    }

    static string OwnRank() => (Data.Rank.userRank.TryGetValue(LT.Stage, out var r) ? r.rank : 0).ToString(CultureInfo.InvariantCulture);

    // Any thread: only hand the message over.
    static void OnMessage(ChatMessage m)
    {
        lock (arrived) arrived.Enqueue(m);
    }

    /// <summary>Turns the messages handed over since the last frame into lines.</summary>
    public static void drain()
    {
        while (true)
        {
            ChatMessage m;
            lock (arrived)
            {
                if (!arrived.TryDequeue(out m!)) return;
            }
            receive(m);
        }
    }
}
