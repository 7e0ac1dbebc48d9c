namespace Tovrin.Game.Battle;

/// <summary>What every button of the skill bar does while the battle scrolls between waves.</summary>
public interface iUISkillSlot
{
    void stageMoveStart();
    void stageMoveEnd();
}
