namespace Tovrin.Game.Values;

/// <summary>The save document: the player's whole progress, every section made new at construction.</summary>
public class ServerDataValue
{
    public bool ready_delete;
    public string? saveTime;
    public string? nick;
    public OwnEnvironment env = new();
    public OwnWarpStage stage = new();
    public OwnWarpDungeon dungeon = new();
    public OwnWarpMonster monster = new();
    public OwnWarpItem item = new();
    public OwnWarpEquip equip = new();
    public OwnWarpSysBuff sys_buff = new();
    public OwnWarpSkill skill = new();
    public OwnWarpPlayer player = new();
    public OwnWarpSummon summon = new();
    public OwnWarpTalia talia = new();
    public OwnWarpQuest quest = new();
    public OwnWarpOpenCondition condition = new();
    public OwnMail mail = new();
    public OwnShop shop = new();
    public List<BlockedUser> blocks = new();
}

/// <summary>A chat user the player blocked.</summary>
public class BlockedUser { public string? id; public string? name; }
