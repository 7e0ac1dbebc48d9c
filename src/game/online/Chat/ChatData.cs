namespace Tovrin.Game.Online;

public class ChatUserData
{
    public string sender_id = "";
    public string sender_name = "";
    /// <summary>The sender's stage board rank as reported; 0 when not given.</summary>
    public int rank;
}

/// <summary>One chat line: rich text ready to show, and for a master's notice its scrolling time.</summary>
public class ChatData : ChatUserData
{
    public string msg = "";
    public float noticeShowTime;
}
