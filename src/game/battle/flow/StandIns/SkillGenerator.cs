using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>The hero's automatic rotation: the skill groups it casts by itself, in slot order.</summary>
// TODO(units): the hero's own generator replaces this.
public sealed class SkillGenerator
{
    public readonly List<DataSkillGroup> groups = new();
    public void add(DataSkillGroup g) { if (!groups.Contains(g)) groups.Add(g); }
    public void remove(DataSkillGroup g) => groups.Remove(g);
    public void clear() => groups.Clear();
}
