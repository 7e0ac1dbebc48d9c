/*
 * Registers the game's screen templates in one straight pass at assembly load, keeping no state of
 * its own. A popup with a single template is handed to PopupManager here under its class name. The
 * other calls go to a feature's own Register, which decides its keys and templates itself, so a
 * change to one of those is made there.
 */
using System.Runtime.CompilerServices;
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.Screens.Character;
using Tovrin.Game.Screens.Chat;
using Tovrin.Game.Screens.Coupon;
using Tovrin.Game.Screens.DungeonResult;
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Screens.Forum;
using Tovrin.Game.Screens.Guide;
using Tovrin.Game.Screens.Offline;
using Tovrin.Game.Screens.Settings;
using Tovrin.Game.Screens.Skills;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.Screens.Talia;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens;

/// <summary>
/// Every screen's templates join the kit's built-in ones when the game's assembly loads, so a pool finds a screen
/// before any scene has started. A new screen adds its line here: its popup, or its feature's own Register when it
/// has several templates or hooks besides.
/// </summary>
static class ScreenTemplates
{
#pragma warning disable CA2255 // The screens ship inside the game's assembly: registering at load is how they join the built-in templates.
    /// <summary>
    /// The runtime calls this once, before other code of the assembly is first used, so no call
    /// below may count on a scene, loaded tables or settings. An exception from one call would skip
    /// the registrations after it. The attribute requires a static, parameterless method that
    /// returns void and can be reached from the whole assembly.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        // The key comes from nameof, so it follows a rename of the class, while a lookup by a
        // literal string would not. AchieveScreenTemplates registers this popup and the next one
        // as well, from its own load-time method; keep both places in step.
        PopupManager.Register(nameof(PopupAchivement), PopupAchivement.Template);
        PopupManager.Register(nameof(PopupAchivementEvtDungeon), PopupAchivementEvtDungeon.Template);
        // No key is given here: PopupAdventure.Register picks it, so a rename of the class has to
        // be checked there.
        PopupAdventure.Register();
        AnthillTemplates.Register();
        PopupManager.Register(nameof(PopupDailyReward), PopupDailyReward.Template);
        PopupBag.Register();
        PopupBlessing.Register();
        PopupManager.Register(nameof(PopupPlayerState), PopupPlayerState.Template);
        PopupManager.Register(nameof(PopupTalentDetail), PopupTalentDetail.Template);
        PopupFindUnique.Register();
        PopupInventory.Register();
        PopupChat.Register();
        PopupCoupon.Register();
        PopupManager.Register(nameof(PopupDungeonAntResult), PopupDungeonAntResult.Template);
        EquipmentScreenTemplates.Register();
        EventScreenTemplates.Register();
        PopupFood.Register();
        PopupManager.Register(nameof(PopupForum), PopupForum.Template);
        GuidePointer.Register();
        PopupManager.Register(nameof(PopupMail), PopupMail.Template);
        OfflineScreenTemplates.Register();
        PopupManager.Register(nameof(PopupPass), PopupPass.Template);
        PopupManager.Register(nameof(PopupRanking), PopupRanking.Template);
        SettingsScreenTemplates.Register();
        PopupManager.Register(nameof(PopupShop), PopupShop.Template);
        PopupManager.Register(nameof(PopupShop_ViewGoods), PopupShop_ViewGoods.Template);
        PopupManager.Register(nameof(PopupShop_ViewPackage), PopupShop_ViewPackage.Template);
        SkillScreenTemplates.Register();
        PopupManager.Register(nameof(PopupStageSelect), PopupStageSelect.Template);
        PopupManager.Register(nameof(PopupBossSelect), PopupBossSelect.Template);
        // The summon popups have no shared Register, so each needs its own line with its own key.
        PopupManager.Register(nameof(PopupSummonWas), PopupSummonWas.Template);
        PopupManager.Register(nameof(PopupSummonResult), PopupSummonResult.Template);
        PopupManager.Register(nameof(PopupSummonPercent), PopupSummonPercent.Template);
        PopupManager.Register(nameof(PopupSummonLevelReward), PopupSummonLevelReward.Template);
        TaliaScreenTemplates.Register();
    }
}
