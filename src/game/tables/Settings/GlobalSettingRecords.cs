using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

public partial class GlobalSettingData
{
    // Not part of the file: built on the first question about a chat master.
    OrderedMap<string, ChatMaster>? chatMasterMap;

    /// <summary>Builds the chat master index once; the first entry with an id wins.</summary>
    public void init()
    {
        if (chatMasterMap != null) return;
        chatMasterMap = new();
        foreach (var m in chatMaster) chatMasterMap.TryAdd(m.userId, m);
    }

    public bool isChatMaster(string chat_user_id)
    {
        init();
        return chatMasterMap!.ContainsKey(chat_user_id);
    }

    public ChatMaster? chatMasterInfo(string chat_user_id)
    {
        init();
        return chatMasterMap!.TryGetValue(chat_user_id, out var m) ? m : null;
    }
}

public class ChatMaster
{
    public string userId = "";
    public int headerTextNo;
}

/// <summary>A notice badge that stays hidden until an open condition is met.</summary>
public class ContentNotiLimit
{
    public string name = "";
    public ContentNotiTypeData noti = new();
    public Defines.ContentOpenCondType limit;
}

/// <summary>The address of one red-dot node: its type and two keys; a key of 0 or less selects the level above.</summary>
public class ContentNotiTypeData
{
    public ContentNotiType cType;
    public int secondKey;
    public int thirdKey;
}

public class SummonSpeed
{
    public Defines.SummonCategory cat;
    public float delayPerItemSec;
    public float itemAniTime;
}

/// <summary>A currency bar: a shop button flag and up to five currency item numbers.</summary>
public class HudInfo
{
    public bool shop;
    public int hud_01;
    public int hud_02;
    public int hud_03;
    public int hud_04;
    public int hud_05;

    /// <summary>The item numbers above 0, in the order hud_01 to hud_05.</summary>
    public int[] getArr() => new[] { hud_01, hud_02, hud_03, hud_04, hud_05 }.Where(n => n > 0).ToArray();
}

public class ShopHudInfo : HudInfo
{
    public Defines.ShopCategory shop_category_type;
}

public class TalentHudInfo : HudInfo
{
    public Defines.TalentType talent_type;
}

/// <summary>A colour as four floats, as the file carries it.</summary>
public class ColorData
{
    public float r;
    public float g;
    public float b;
    public float a;
}
