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
        Buffs.poolMap.Clear(); Buffs.buffs.Clear();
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

    /// <summary>Tells the resource loader which act and projectile templates an area's monster skills still need.</summary>
    public static void wireResources()
    {
        UI.ResManager.skillActsToLoad = skills => Skill_ActManager.refresh(skills);
        UI.ResManager.projectilesToLoad = skills => ProjectileManager.refresh(skills);
    }
}
