using System.Numerics;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using K = Tovrin.Game.Battle.BattleKit;

namespace Tovrin.Game.Battle;

/// <summary>
/// The battle's own panels on the display canvas: the time-attack gauge at the top, the area banner over the whole
/// screen, the loop sign, and the skill bar.
/// </summary>
public static class BattleDisplayLayout
{
    public const string CanvasName = "BattleCanvas", TimeAttackName = "TimeAttack", AreaTitleName = "AreaTitle", LoopName = "LoopCombat";
    static readonly Vector2 Top = new(0.5f, 1), Centre = new(0.5f, 0.5f), TopLeft = new(0, 1), LoopAt = new(70, -300);
    const float LoopSize = 76;

    public static BattleDisplay Build(Node root)
    {
        var canvas = root.AddChild(new Node(CanvasName));
        canvas.Add<Canvas>();
        var ui = new BattleDisplay
        {
            timeAttack = TimeAttackPanel(canvas),
            loopCombat = Loop(canvas),
            skillSlot = SkillBarLayout.Build(canvas),
            areaTitle = Title(canvas),
        };
        return ui;
    }

    static TimeAttack TimeAttackPanel(Node canvas)
    {
        var n = K.Rect(canvas, TimeAttackName, Top, new(0, -90), new(760, 110));
        var group = n.Add<CanvasGroup>();
        K.Fill(n, K.Violet);
        var timeBack = K.Rect(n, "TimeBack", Centre, new(0, 22), new(720, 30));
        K.Fill(timeBack, K.Ink);
        var timeTrail = K.Bar(K.Stretch(timeBack, "Trail"), K.Cream);
        var time = K.Bar(K.Stretch(timeBack, "Gauge"), K.Gold);
        var timeLabel = K.Text(K.Stretch(timeBack, "Label"), "", 24);
        var hpBack = K.Rect(n, "HpBack", Centre, new(0, -22), new(720, 30));
        K.Fill(hpBack, K.Ink);
        var hpTrail = K.Bar(K.Stretch(hpBack, "Trail"), K.Cream);
        var hp = K.Bar(K.Stretch(hpBack, "Gauge"), new(0.85f, 0.2f, 0.25f));
        var hpLabel = K.Text(K.Stretch(hpBack, "Label"), "", 24);
        var ta = n.Add<TimeAttack>();
        ta.changed = t =>
        {
            group.Alpha = t.alpha;
            time.FillAmount = t.timeFill;
            timeTrail.FillAmount = t.timeEffectFill;
            hp.FillAmount = t.hpFill;
            hpTrail.FillAmount = t.hpEffectFill;
            timeLabel.Text = t.lbTime;
            hpLabel.Text = t.lbHp;
        };
        n.SetActive(false);
        return ta;
    }

    // A round kit badge under the hero panel: a gold arrow that turns and the word, both blinking.
    static UILoopCombat Loop(Node canvas)
    {
        // Below the main display's hero panel and buff row, so it covers neither.
        var holder = K.Rect(canvas, LoopName, TopLeft, LoopAt, new(LoopSize, LoopSize + 26));
        var loop = holder.Add<UILoopCombat>();
        loop.obj = K.Stretch(holder, "Sign");
        var badge = K.Rect(loop.obj, "Badge", new(0.5f, 1), new(0, -LoopSize / 2), new(LoopSize, LoopSize));
        badge.Add(new Image { Sprite = Sprites.Find(KitSprites.Notice), Type = ImageType.Sliced, RaycastTarget = false });
        loop.icon = K.Rect(badge, "Icon", Centre, new(0, 2), new(LoopSize - 16, LoopSize - 16));
        var arrow = K.Text(loop.icon, "↻", 52, K.Gold);
        loop.renderLst.Add(arrow);
        var word = K.Text(K.Rect(loop.obj, "Text", new(0.5f, 0), new(0, 14), new(LoopSize + 20, 28)), "반복", 22);
        loop.renderLst.Add(word);
        return loop;
    }

    static AreaTitle Title(Node canvas)
    {
        var n = K.Stretch(canvas, AreaTitleName);
        var dim = K.Fill(n, new Color(0, 0, 0, 0));
        var labels = K.Rect(n, "Labels", Centre, new(0, 120), new(1000, 200));
        var name = K.Text(K.Rect(labels, "Name", Centre, new(0, 30), new(1000, 100)), "", 80, K.Gold);
        var sub = K.Text(K.Rect(labels, "Type", Centre, new(0, -50), new(1000, 60)), "", 40);
        var title = n.Add<AreaTitle>();
        n.Add(new AreaTitleView { title = title, dim = dim, labels = labels, areaName = name, areaType = sub });
        return title;
    }
}

/// <summary>Shows the banner's state: dim opacity, the texts, and how far they have opened.</summary>
public sealed class AreaTitleView : Component
{
    public AreaTitle title = null!;
    public Image dim = null!;
    public Node labels = null!;
    public Label areaName = null!, areaType = null!;

    protected override bool WantsUpdate => true;

    protected override void LateUpdate()
    {
        dim.Color = new Color(0, 0, 0, title.dimAlpha * 0.85f);
        labels.LocalScale = new Vector3(1, title.labelsOpen, 1);
        areaName.Text = title.areaName;
        areaType.Text = title.areaType;
        areaName.Color = K.Gold with { A = title.nameAlpha };
        areaType.Color = title.subColor with { A = title.nameAlpha };
    }
}
