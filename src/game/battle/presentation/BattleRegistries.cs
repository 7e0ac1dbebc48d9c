namespace Tovrin.Game.Battle;

/// <summary>Forgets every battle pool and live set at once: a new battle scene, or the return to the login screen.</summary>
public static class BattleRegistries
{
    public static void reset()
    {
        PoolRoots.reset();
        SkillManager.poolMap.Clear(); SkillManager.skills.Clear(); SkillManager.moveTime = 0;
        Skill_ActManager.poolMap.Clear();
        ProjectileManager.poolMap.Clear();
        Buffs.poolMap.Clear(); Buffs.buffs.Clear(); Buffs.moveTime = 0;
        Effects.poolMap.Clear(); Effects.effects.Clear(); Effects.moveTime = 0;
        HealthBar.forgetPool();
        BuffIconRow.forgetPool();
        DeadTimer.forgetPool();
        MonsterName.forgetPool();
        WeakIcon.forgetPool();
        Masin.inst = null;
        StageMan.inst = null;
        BattleHooks.clear();
    }

    /// <summary>
    /// Tells the resource loader what an area's preload needs of the battle: a monster's template from its package,
    /// the skills its phases cast, the summon packs of a skill's acts, and which act and projectile templates the
    /// monster skills still need.
    /// </summary>
    public static void wireResources()
    {
        UI.ResManager.monsterFromPackage = name => BattleTemplates.findMonster(name) is { } t ? MonsterPreload.prefab(t) : null;
        UI.ResManager.monsterSkills = MonsterPreload.skillsOf;
        UI.ResManager.skillSummonPacks = MonsterPreload.summonPacks;
        // The battle opens the packages of the monster acts and projectiles itself, as templates: the loader has none
        // of its own to load for them.
        UI.ResManager.skillActsToLoad = skills => { foreach (var n in Skill_ActManager.refresh(skills)) BattleTemplates.findAct(n); return []; };
        UI.ResManager.projectilesToLoad = skills => { foreach (var n in ProjectileManager.refresh(skills)) BattleTemplates.findProjectile(n); return []; };
    }

    public static void unwireResources()
    {
        UI.ResManager.monsterFromPackage = null;
        UI.ResManager.monsterSkills = null;
        UI.ResManager.skillSummonPacks = null;
        UI.ResManager.skillActsToLoad = null;
        UI.ResManager.projectilesToLoad = null;
    }
}
