namespace Tovrin.Game.UI;

// The screens the main menu opens, each a popup of its own step. Until a screen is built, its template is absent and
// the menu logs the missing key and opens nothing.

/// <summary>The equipment screen.</summary>
// TODO(character): tabs, lists and detail of the equipment screen.
public partial class PopupItem : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The skill slot editor.</summary>
// TODO(character): slot editing; setSlot with the content, the stance and the save handler.
public partial class PopupSkillSlot : PopupBase
{
    public override void onOpen() { }
    public override void onClose() { }
    public virtual void setSlot(Tables.Defines.ContentType content, Values.PlayerStance stance, Action onSave) { }
}

/// <summary>The summon screen.</summary>
// TODO(character): summons, results and automatic summoning.
public partial class PopupSummonWas : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The talia screen.</summary>
// TODO(character): stones, equipping and dismantling.
public partial class PopupTalia : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The bag.</summary>
// TODO(character): the bag tabs.
public partial class PopupBag : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The adventure screen.</summary>
// TODO(content): delivery, quests, research and summons of monsters.
public partial class PopupAdventure : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>Attendance rewards.</summary>
// TODO(content): the attendance board.
public partial class PopupDailyReward : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>Achievements.</summary>
// TODO(content): daily and event achievements.
public partial class PopupAchivement : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The anthill dungeons.</summary>
// TODO(content): the dungeon list and entry.
public partial class PopupDungeonAnt : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The event dungeon.</summary>
// TODO(content): the event dungeon's entry.
public partial class PopupEventDungeon : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The shop.</summary>
// TODO(content): categories and goods; show with a category.
public partial class PopupShop : PopupBase
{
    public override void onOpen() { }
    public override void onClose() { }
    public virtual void show(Tables.Defines.ShopCategory category) { }
}

/// <summary>The leaderboards.</summary>
// TODO(content): boards; show with a board type.
public partial class PopupRanking : PopupBase
{
    public override void onOpen() { }
    public override void onClose() { }
    public virtual void show(Tables.Defines.LeaderBoardType type) { }
}

/// <summary>The mailbox.</summary>
// TODO(content): mail list and receiving.
public partial class PopupMail : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The passes.</summary>
// TODO(content): pass groups and rewards.
public partial class PopupPass : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The stage choice.</summary>
// TODO(content): difficulties, areas and stage packs.
public partial class PopupStageSelect : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The boss choice.</summary>
// TODO(content): the bosses of the areas cleared.
public partial class PopupBossSelect : PopupBase { public override void onOpen() { } public override void onClose() { } }

/// <summary>The settings.</summary>
// TODO(online): sound, quality, account and coupons.
public partial class PopupSetting : PopupBase { public override void onOpen() { } public override void onClose() { } }
