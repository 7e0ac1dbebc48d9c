using Tovrin.Game.UI;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

/// <summary>
/// Hands the battle the art the login loaded: every rig ("rig/NAME") to the rig library and every battle template to
/// the templates; a monster's package, opened on demand, brings its rig and template the same way; backgrounds come
/// from their own packages.
/// </summary>
public static class BattlePackages
{
    const string RigPrefix = "rig/", MonsterSkillPrefix = "Monster/";

    public static void useLoadedPackages()
    {
        RigLibrary.rigs.Clear();
        BattleTemplates.clear();
        // What the monster skills' preload counts as loaded goes with the templates: kept after a return to the login,
        // it would leave every monster act and projectile to open its package in the middle of a fight.
        Skill_ActManager.useBundlePoolMon.Clear();
        ProjectileManager.useBundlePoolMon.Clear();
        take(ResManager.assetMap);
        ResManager.onDemandOpened = take;
        RigLibrary.load = name => ResManager.openMonsterPackage(name) ? RigLibrary.rigs.GetValueOrDefault(name) : null;
        BattleTemplates.loadMonster = name => ResManager.openMonsterPackage(name);
        // Only the monsters' acts and projectiles have packages of their own; the rest came with the login.
        BattleTemplates.loadSkill = (kind, name) =>
        {
            if (name.StartsWith(MonsterSkillPrefix, StringComparison.Ordinal)) ResManager.openPackage($"prefabs/skill/{kind}/{name.ToLowerInvariant()}");
        };
        BackgroundFactory.findRig = ResManager.loadWorldBG;
    }

    /// <summary>Unhooks the on-demand packages (the loaded rigs and templates stay until they are cleared).</summary>
    public static void forget()
    {
        ResManager.onDemandOpened = null;
        RigLibrary.load = null;
        BattleTemplates.loadMonster = null;
        BattleTemplates.loadSkill = null;
        BackgroundFactory.findRig = _ => null;
    }

    public static void take(IEnumerable<KeyValuePair<string, object>> assets)
    {
        var templates = new List<KeyValuePair<string, string>>();
        foreach (var (key, asset) in assets)
        {
            if (asset is SkeletonData rig && key.StartsWith(RigPrefix, StringComparison.Ordinal)) RigLibrary.rigs[key[RigPrefix.Length..]] = rig;
            else if (key.StartsWith(BattleTemplates.KeyPrefix, StringComparison.Ordinal) && TextOf(asset) is { } text) templates.Add(new(key, text));
        }
        BattleTemplates.loadAssets(templates);
    }

    // Templates are texts; a package read without a decoder for their extension hands the raw bytes.
    static string? TextOf(object asset) => asset switch
    {
        string s => s,
        byte[] b => System.Text.Encoding.UTF8.GetString(b),
        _ => null,
    };
}
