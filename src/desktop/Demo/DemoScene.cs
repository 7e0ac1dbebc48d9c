/*
 * Builds a scene under the root node it is handed and animates the balls in it. Register files
 * Build under Name with the engine's scenes; Build then adds the camera, two stretched gradient
 * bands, the balls, a title, a text box and a marker that follows the pointer. Pictures come from
 * DemoArt, painted anew for each node. After that, each ball's Bob moves it on its own, sharing
 * nothing with the others but the clock.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.World;

namespace Tovrin.Desktop.Demo;

/// <summary>
/// What the window shows until the game has a start-up of its own: a sky, a ground and a row of bobbing balls,
/// sorted by their height on the ground like the battle's units, under the world camera.
/// </summary>
static class DemoScene
{
    public const string Name = "demo";
    const int Balls = 7;
    const float GroundY = -2f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    static void Build(Node root)
    {
        var camera = root.AddChild(new Node("Camera")).Add<Camera>();
        Band(root, "Sky", new Color(0.38f, 0.52f, 0.78f), new Color(0.78f, 0.84f, 0.9f), 1.6f, 1, 40, 8);
        Band(root, "Ground", new Color(0.42f, 0.6f, 0.3f), new Color(0.24f, 0.36f, 0.18f), GroundY - 1.7f, 0, 40, 3.4f);
        for (int i = 0; i < Balls; i++)
        {
            // Runs from 0 to 1 along the row, so x goes from -6 to 6. It needs at least two balls:
            // with one, 0 / 0 would make it NaN.
            float t = i / (Balls - 1f);
            var light = Color.Lerp(new Color(1f, 0.78f, 0.35f), new Color(0.6f, 0.45f, 1f), t);
            var node = root.AddChild(new Node($"Ball{i}") { LocalPosition = new Vector3(-6 + 12 * t, GroundY + 0.6f * (i % 3), 0) });
            var r = node.Add<SpriteRenderer>();
            r.Sprite = DemoArt.Ball(light, Color.Lerp(light, Color.Black, 0.35f));
            r.SortingLayer = "Char";
            node.LocalScale = new Vector3(1.4f, 1.4f, 1);
            node.Add(new Bob { Phase = i * 0.7f });
        }
        var title = root.AddChild(new Node("Title") { LocalPosition = new Vector3(0, 3.6f, 0) });
        var text = title.Add<WorldText>();
        text.Text = "토브린 <세계> 시험";
        text.FontSize = 0.8f;
        text.SortingLayer = "BGFront";
        DemoTextBox.Add(root);
        var marker = root.AddChild(new Node("Marker"));
        var m = marker.Add<SpriteRenderer>();
        m.Sprite = DemoArt.Ball(new Color(1f, 0.95f, 0.6f), new Color(0.9f, 0.6f, 0.2f));
        m.SortingLayer = "BGFront";
        marker.LocalScale = new Vector3(0.6f, 0.6f, 1);
        // FollowTouch does nothing while its Camera is null, so the camera made above is passed in
        // here.
        marker.Add(new FollowTouch { Camera = camera });
    }

    static void Band(Node root, string name, Color top, Color bottom, float y, float order, float width, float height)
    {
        var node = root.AddChild(new Node(name) { LocalPosition = new Vector3(0, y, 1 + order) });
        var r = node.Add<SpriteRenderer>();
        r.Sprite = DemoArt.Band(top, bottom);
        r.SortingLayer = "Background";
        // Wanted size over the renderer's own size gives the scale, so the band's pixel size
        // doesn't matter; the sprite must be set first.
        var size = r.Size;
        node.LocalScale = new Vector3(width / size.X, height / size.Y, 1);
    }

    /// <summary>An idle bob that also keeps the ball's draw order in step with how far down it stands.</summary>
    sealed class Bob : Component
    {
        const float Height = 0.35f, Speed = 3f, SortSpan = 8f, SortScale = 100f;
        public float Phase;
        Vector3 home;
        SpriteRenderer? sprite;

        protected internal override bool WantsUpdate => true;

        protected internal override void OnStart()
        {
            // Update adds its offsets to this fixed point, not to the last position, so the ball
            // can't drift.
            home = Node.LocalPosition;
            sprite = Node.Get<SpriteRenderer>();
        }

        protected internal override void Update()
        {
            // The absolute value turns the wave into bounces: lift stays between 0 and 0.35, never
            // below home.
            float lift = MathF.Abs(MathF.Sin(Time.Now * Speed + Phase)) * Height;
            Node.LocalPosition = home + new Vector3(MathF.Sin(Time.Now * 0.5f + Phase) * 0.3f, lift, 0);
            // Uses the resting height, so a bounce doesn't change the order: home.Y of -2 gives
            // 1000, and a ball higher up gets less.
            if (sprite != null) sprite.SortingOrder = (int)((SortSpan - home.Y) * SortScale);
        }
    }
}
