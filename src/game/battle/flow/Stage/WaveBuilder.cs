using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using WT = Tovrin.Game.Battle.WaveData.Type;

namespace Tovrin.Game.Battle;

/// <summary>
/// Builds each wave's description from the tables: the monster group and formation by the stage's type, with chance
/// rolls for a unique wave and for rare monsters, and the monster of every formation slot.
/// </summary>
public sealed partial class WaveBuilder
{
    /// <summary>How often one slot, or a whole unique wave, is drawn again before the builder gives up on it.</summary>
    public const int MaxRedraws = 64;
    public const int RatioScale = 10000;

    readonly EnemyManager enemies;
    public WaveBuilder(EnemyManager enemies) => this.enemies = enemies;

    static GlobalSettingData settings => FlowSettings.get;
    static bool available(InfoMonsterSpawn e) => Data.Monster.isAppear(e.monsterId);
    static List<InfoMonsterSpawn> group(int no) => Config.getInfoMonsterSpawn(no) ?? new();

    /// <summary>Refills the wave for the current content's area and stage.</summary>
    public WaveData refresh(WaveData wave)
    {
        wave.reset();
        var content = Data.Stage.currentContent!;
        var area = content.currArea;
        var stage = content.currStage;
        switch (stage.stage_type)
        {
            case Defines.StageType.NORMAL:
                bool useUnique = !(stage.use_fix_position && group(area.unique_mon_group_pack_no).Any(e => !available(e)));
                getNormalSpawn(useUnique, area, stage, wave);
                break;
            case Defines.StageType.STAGE_BOSS:
                if (group(stage.mon_group_pack_no).Any(e => !available(e))) playReplaced(area, stage, wave);
                else
                {
                    wave.type = WT.StageBoss;
                    wave.monPackNo = stage.mon_group_pack_no;
                    getBossSpawn(area, stage, wave, true);
                }
                break;
            case Defines.StageType.AREA_BOSS:
                areaBoss(area, stage, wave);
                break;
        }
        return wave;
    }

    void areaBoss(InfoArea area, InfoStage stage, WaveData wave)
    {
        wave.type = WT.AreaBoss;
        if (!Data.Monster.isKilledAreaBoss(area.id))
        {
            wave.limitTime = settings.timeAttackAreaBoss;
            wave.monPackNo = area.area_boss_mon_group_pack_no;
            getBossSpawn(area, stage, wave, false);
            return;
        }
        // A beaten boss comes back only for the summon item; the item is spent once a boss group can be chosen.
        if (Data.Stage.useMasuk && Data.Item.getCount(settings.SpawnAreaBossItemNo) >= settings.SpawnAreaBossItemAmount)
        {
            var bossGroup = group(area.area_boss_mon_group_pack_no);
            var conditioned = bossGroup.FirstOrDefault(e => e.appear_condition);
            bool? onlyAvailable = conditioned != null && available(conditioned) ? false
                : bossGroup.Any(available) ? true : null;
            if (onlyAvailable != null)
            {
                Data.Item.addCount(settings.SpawnAreaBossItemNo, -settings.SpawnAreaBossItemAmount, true);
                wave.limitTime = settings.timeAttackAreaBoss;
                wave.monPackNo = area.area_boss_mon_group_pack_no;
                getBossSpawn(area, stage, wave, onlyAvailable.Value);
            }
        }
        if (wave.monPackNo == 0) playReplaced(area, stage, wave);
    }

    static void playReplacedFields(InfoStage stage, WaveData wave)
    {
        wave.type = WT.Normal;
        wave.limitTime = 0;
        wave.monPackNo = stage.replaced_mon_group_pack_no;
        wave.monFormationNo = stage.replaced_wave_spawn_formation_no;
    }

    void playReplaced(InfoArea area, InfoStage stage, WaveData wave)
    {
        playReplacedFields(stage, wave);
        getBossSpawn(area, stage, wave, false);
    }

    int chooseFormation(int groupNo, InfoArea area, InfoStage stage, int current)
    {
        if (current >= 0) return current;
        int f = Config.getInfoMonsterGroup(groupNo)?.formation ?? -1;
        if (f < 0) f = stage.wave_spawn_formation_no;
        if (f < 0) f = area.default_spawn_formation_no;
        return f;
    }

    static InfoMonsterSpawn? fixedFor(List<InfoMonsterSpawn> list, int slot) => list.FirstOrDefault(e => e.fix_position == slot);
}
