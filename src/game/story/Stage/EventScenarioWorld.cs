using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.World;

namespace Tovrin.Game.Story;

/// <summary>
/// The story's own world: a camera that draws only this subtree, above the battle's, and the numbered formations
/// whose slots the actors and effects stand on. Formation 1 is a line of eight ground spots from left to right with
/// four spots in the air above them (9-12) and one in the air beyond the right edge (13), for a figure flying in;
/// formation 2 faces two sides: three spots on the left (1-3, front first),
/// three on the right (4-6), and one high in the air on each side (7, 8).
/// </summary>
public sealed class EventScenarioWorld : Component
{
    public const string FormationPrefix = "Formation";
    /// <summary>Draws above the battle camera, below every canvas.</summary>
    public const int CameraDepth = 5;
    const float Ground = -2.9f, Air = -0.4f, High = 1.2f;

    static readonly Vector2[][] Layouts =
    [
        [new(-7.5f, Ground), new(-5.4f, Ground), new(-3.2f, Ground), new(-1.1f, Ground), new(1.1f, Ground), new(3.2f, Ground), new(5.4f, Ground), new(7.5f, Ground),
         new(-6.2f, Air), new(-2.2f, Air), new(2.2f, Air), new(6.2f, Air), new(11.5f, Air)],
        [new(-2.6f, Ground), new(-4.6f, Ground), new(-6.6f, Ground), new(2.6f, Ground), new(4.6f, Ground), new(6.6f, Ground),
         new(-4.2f, High), new(4.2f, High)],
    ];

    public Camera cam = null!;

    /// <summary>Builds the world under <paramref name="parent"/> and hands it to the stage, which must exist already.</summary>
    public static EventScenarioWorld Build(Node parent, EventScenario stage)
    {
        var node = parent.AddChild(new Node("EventScenarioWorld"));
        var world = node.Add(new EventScenarioWorld());
        world.cam = node.AddChild(new Node("Camera")).Add(new Camera { Depth = CameraDepth });
        world.cam.Root = node;
        for (int f = 0; f < Layouts.Length; f++)
        {
            var formation = node.AddChild(new Node(FormationPrefix + (f + 1)));
            for (int s = 0; s < Layouts[f].Length; s++)
                formation.AddChild(new Node("Slot" + (s + 1)) { LocalPosition = new Vector3(Layouts[f][s], 0) });
        }
        stage.setFormation(world);
        node.SetActive(false);
        return world;
    }
}
