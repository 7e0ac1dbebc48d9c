using System.Numerics;
using Tovrin.Game.UI;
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
    const float LoopSize = 76, LoopWordHeight = 30, LoopArrowScale = 0.85f;

    public static BattleDisplay Build(Node root)
    {
        var canvas = root.AddChild(new Node(CanvasName));
        // Under the main display, so that its menu floor and hero panel stay over the banner and the timer.
        canvas.Add(new Canvas { SortOrder = UiRoot.BattleOrder });
        var ui = new BattleDisplay
        {
            timeAttack = TimeAttackPanel(canvas),
            loopCombat = Loop(canvas),
            skillSlot = SkillBarLayout.Build(canvas),
        };
        // The run displays lie over the battle's panels, and the area banner's fade over them.
        DungeonDisplayLayout.Build(canvas, ui);
        ui.areaTitle = Title(canvas);
        return ui;
    }

    // A kit window under the stage title: the time gauge over the enemies' health gauge, each with a trailing fill
    // that catches up, and its text over it.
    static TimeAttack TimeAttackPanel(Node canvas)
    {
        var n = K.Rect(canvas, TimeAttackName, Top, new(0, -290), new(760, 118));
        var group = n.Add<CanvasGroup>();
        n.Add(new Image { Sprite = Sprites.Find(KitSprites.Window), Type = ImageType.Sliced, RaycastTarget = false });
        var (time, timeTrail, timeLabel) = TimedGauge(n, "Time", 22, KitSprites.GaugeGold);
        var (hp, hpTrail, hpLabel) = TimedGauge(n, "Hp", -24, KitSprites.GaugeRed);
        var ta = n.Add<TimeAttack>();
        ta.changed = t =>
        {
            group.Alpha = t.alpha;
            Fill(time, t.timeFill);
            Fill(timeTrail, t.timeEffectFill);
            Fill(hp, t.hpFill);
            Fill(hpTrail, t.hpEffectFill);
            timeLabel.Text = t.lbTime;
            hpLabel.Text = t.lbHp;
        };
        n.SetActive(false);
        return ta;
    }

    // A gauge keeps its rounded ends at any value: its fill narrows from the right instead of being cut.
    static void Fill(Image fill, float value)
    {
        var rect = fill.Node.Get<UiRect>()!;
        rect.AnchorMax = rect.AnchorMax with { X = Math.Clamp(value, 0, 1) };
        fill.Enabled = value > 0;
    }

    static (Image fill, Image trail, Label label) TimedGauge(Node panel, string name, float y, string fillPicture)
    {
        var track = K.Rect(panel, name + "Back", Centre, new(0, y), new(700, 36));
        track.Add(new Image { Sprite = Sprites.Find(KitSprites.GaugeTrack), Type = ImageType.Sliced, RaycastTarget = false });
        Image Filled(string part, Color tint)
        {
            return K.Stretch(track, part, 3).Add(new Image { Sprite = Sprites.Find(fillPicture), Type = ImageType.Sliced, Color = tint, RaycastTarget = false });
        }
        var trail = Filled("Trail", UiTheme.Cream with { A = 0.7f });
        var fill = Filled("Gauge", Color.White);
        var label = K.Text(K.Stretch(track, "Label"), "", TextStyle.Small);
        return (fill, trail, label);
    }

    // A kit plate under the hero panel that holds both a gold arrow that turns and blinks, and the word under it:
    // the word stays on the plate's dark ground, readable over a bright sky.
    static UILoopCombat Loop(Node canvas)
    {
        // Below the main display's hero panel and buff row, so it covers neither.
        var holder = K.Rect(canvas, LoopName, TopLeft, LoopAt, new(LoopSize, LoopSize + LoopWordHeight));
        var loop = holder.Add<UILoopCombat>();
        loop.obj = K.Stretch(holder, "Sign");
        loop.obj.Add(new Image { Sprite = Sprites.Find(KitSprites.Notice), Type = ImageType.Sliced });
        // Read as a button, the sign answers a tap by saying what the repeat means and where it is switched off.
        Kit.Clickable(loop.obj, () => UiNotice.Show(FightOutcome.LoopHeldText));
        var badge = K.Rect(loop.obj, "Badge", new(0.5f, 1), new(0, -LoopSize / 2), new(LoopSize, LoopSize));
        loop.icon = K.Rect(badge, "Icon", Centre, new(0, 2), new(LoopSize - 16, LoopSize - 16));
        var arrow = K.Text(loop.icon, "↻", TextStyle.Title, LoopArrowScale);
        loop.renderLst.Add(arrow);
        K.Text(K.Rect(loop.obj, "Text", new(0.5f, 0), new(0, LoopWordHeight / 2 + 4), new(LoopSize - 8, LoopWordHeight)), "반복", TextStyle.Small);
        // The sign was enabled before it had its parts: it shows the loop mode now.
        loop.refresh();
        return loop;
    }

    static AreaTitle Title(Node canvas) => AreaBanner.Build(canvas, AreaTitleName, touches: false);
}
