using Tovrin.Game.Tables;

namespace Tovrin.Game.State;

/// <summary>A monster unit, as far as the kill count and the kill signal read it.</summary>
// TODO(battle): the battle's monster unit (scene object, stat block, phases, skills) takes this class over; the kill
// count needs only its monster row and whether it was spawned as the area boss.
public class EnemyBaseController
{
    public InfoMonster infoMonster;
    public bool isAreaBoss;

    public EnemyBaseController(InfoMonster infoMonster, bool isAreaBoss)
    {
        this.infoMonster = infoMonster;
        this.isAreaBoss = isAreaBoss;
    }
}
