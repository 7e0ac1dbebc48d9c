using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.World;

namespace Tovrin.Game.Battle;

/// <summary>
/// The warning while the hero walks to an area boss: a dark band across the view with red edges and a pulsing
/// caption, and a little after it starts the message of what the fight costs (or that the boss was never beaten).
/// It returns after two seconds and closes that message if it is still up.
/// </summary>
public sealed class EffectWarningAreaBoss : EffectBase
{
    public const string Name = "EffectWarningAreaBoss";
    public const int CaptionText = 15458;
    public const float Life = 2, Height = 1.5f, Width = 24, Pulse = 6, Above = 1.8f;
    static readonly Color Band = new(0.1f, 0.03f, 0.06f, 0.78f), Edge = new(0.9f, 0.15f, 0.2f, 1), Caption = new(1, 0.32f, 0.3f, 1);

    public Action? onClose;
    public float textShowDelay = 0.5f;
    /// <summary>The cost message it opened, closed when the warning ends first.</summary>
    public UI.PopupBase? popup;
    /// <summary>Whether the message has been shown (tests and autoplay read it).</summary>
    public bool messageShown;
    SpriteRenderer band = null!, top = null!, bottom = null!;
    WorldText caption = null!;
    float shownAt;

    public override void build()
    {
        base.build();
        band = Strip("band", Band, 0, Height);
        top = Strip("top", Edge, Height / 2, 0.07f);
        bottom = Strip("bottom", Edge, -Height / 2, 0.07f);
        var n = Node.AddChild(new Node("caption"));
        caption = n.Add(new WorldText { FontSize = 0.8f, Color = Caption, SortingLayer = "Effect", SortingOrder = 3 });
        caption.Block.OutlineColor = new Color(0.12f, 0.02f, 0.05f, 1);
        caption.Block.OutlineWidth = 0.08f;
    }

    SpriteRenderer Strip(string name, Color c, float y, float h)
    {
        var n = Node.AddChild(new Node(name) { LocalPosition = new Vector3(0, y, 0) });
        var r = n.Add(new SpriteRenderer { Sprite = BattleArt.Find(BattleArt.Plain), Color = c, SortingLayer = "Effect", SortingOrder = name == "band" ? 1 : 2 });
        n.LocalScale = new Vector3(Width / r.Size.X, h / r.Size.Y, 1);
        return r;
    }

    public override void onGet()
    {
        onClose = null;
        popup = null;
        messageShown = false;
        caption.Text = Strings.get(CaptionText);
        shownAt = Time.Now;
        // Over the middle of the view, whatever the camera has moved to.
        var cam = StageMan.inst?.cam?.Node.WorldPosition ?? Vector3.Zero;
        Node.WorldPosition = new Vector3(cam.X, cam.Y + Above, 0);
        if (ani.valid()) ani.play(1);
        StartRoutine(coLife());
        Invoke(showMessage, textShowDelay);
    }

    public void setOnClose(Action onClose) => this.onClose = onClose;

    System.Collections.IEnumerator coLife()
    {
        while (Time.Now - shownAt < Life)
        {
            float t = Time.Now - shownAt;
            // The band opens in a tenth of its life and closes in the last; the caption and edges pulse between.
            float open = Math.Clamp(MathF.Min(t, Life - t) * 10 / Life, 0, 1);
            Node.LocalScale = new Vector3(1, open, 1);
            float glow = 0.65f + 0.35f * MathF.Cos(t * Pulse);
            caption.Alpha = open * glow;
            top.Color = bottom.Color = Edge with { A = glow };
            band.Color = Band with { A = Band.A * open };
            yield return null;
        }
        release();
    }

    public void showMessage()
    {
        messageShown = true;
        var area = Data.Stage.currentContent?.currArea;
        popup = BattleHooks.areaBossWarning?.Invoke(area != null && Data.Monster.isKilledAreaBoss(area.id));
    }

    public override void onPut()
    {
        onClose?.Invoke();
        onClose = null;
        CancelInvoke();
        if (popup is { IsDestroyed: false, Node.ActiveSelf: true }) popup.close();
        popup = null;
        base.onPut();
    }
}
