using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;
using K = Tovrin.Game.Battle.BattleKit;

namespace Tovrin.Game.Battle;

/// <summary>
/// The skill bar's tree: a row of square skill buttons at the bottom left, beside the menu tray, the stance button at
/// its end. It stands where the main display keeps the bar's place, and hides that stand-in.
/// </summary>
public static class SkillBarLayout
{
    public const string BarName = "SkillBar", StanceName = "SkillStance";
    public static string SlotName(int i) => $"SkillSlot{i}";
    const float Cell = 104, Gap = 14, Edge = 22, Width = 7 * (Cell + Gap), Height = Cell + 20;
    const string StandIn = "SkillBar";
    static readonly Vector2 BottomLeft = new(0, 0);

    public static UISkillSlotManager Build(Node canvas)
    {
        UI.UIManager.inst?.Node.FindDeep(StandIn)?.SetActive(false);
        var barNode = K.Rect(canvas, BarName, BottomLeft, new(Edge + Width / 2, Edge + Height / 2), new(Width, Height));
        var bar = barNode.Add<UISkillSlotManager>();
        bar.timerGlobalCool = barNode.Add<CooldownView>();
        bar.timerGlobalCool.onProgress = bar.onProgressGlobalCool;
        bar.timerGlobalCool.onFinish = bar.onFinishGlobalCool;
        bar.makeButton = (m, i) => Slot(m.Node, i);
        bar.slotStance = Stance(barNode);
        return bar;
    }

    static float X(int i) => -3 * (Cell + Gap) + i * (Cell + Gap);

    static UISkillSlot Slot(Node bar, int i)
    {
        var n = K.Rect(bar, SlotName(i), new(0.5f, 0.5f), new(X(i), 0), new(Cell, Cell));
        K.Fill(n, K.Violet, touches: true);
        var s = n.Add<UISkillSlot>();
        s.button = n.Add<Button>();
        s.button.OnClick.AddListener(s.onBtn);
        s.iconArea = K.Stretch(n, "IconArea", 8);
        s.imgIconGray = K.Fill(s.iconArea, K.Grey);
        var iconNode = K.Stretch(s.iconArea, "Icon");
        s.icon = K.Bar(iconNode, K.Blue);
        s.icon.FillMethod = FillMethod.Vertical;
        s.iconName = K.Text(K.Stretch(iconNode, "Name", 4), "", 26);
        s.stanceMark = K.Rect(iconNode, "Stance", new(0, 1), new(16, -16), new(24, 24));
        K.Fill(s.stanceMark, K.Gold);
        s.effectImage = K.Bar(K.Stretch(n, "GlobalCool"), new(0, 0, 0, 0.45f));
        s.effectImage.Enabled = false;
        s.objAuto = K.Rect(n, "Auto", new(0.5f, 1), new(0, 4), new(80, 26));
        K.Text(s.objAuto, "AUTO", 22, K.Gold);
        s.objAutoGuide = K.Rect(n, "AutoGuide", new(0.5f, 0), new(0, 10), new(40, 10));
        K.Fill(s.objAutoGuide, K.Cream);
        s.objNotUseStance = K.Stretch(n, "NotUseStance");
        K.Fill(s.objNotUseStance, new(0, 0, 0, 0.5f));
        s.btnEmpty = K.Stretch(n, "Empty", 8);
        // The plus takes the tap of an empty slot: it opens the slot editor.
        K.Text(s.btnEmpty, "+", 60, K.Grey).RaycastTarget = true;
        s.btnEmpty.Add<Button>().OnClick.AddListener(s.onBtnEmpty);
        s.timer = n.Add<CooldownView>();
        s.timer.onStart = s.onCooltimeStart;
        s.timer.onProgress = s.onCooltimeProgress;
        s.timer.onFinish = s.onCooltimeFinish;
        return s;
    }

    static UISkillSlotStance Stance(Node bar)
    {
        var n = K.Rect(bar, StanceName, new(0.5f, 0.5f), new(X(6) + Gap, 0), new(Cell, Cell));
        K.Fill(n, K.Gold, touches: true);
        var s = n.Add<UISkillSlotStance>();
        s.btn = n.Add<Button>();
        s.btn.OnClick.AddListener(s.onBtn);
        s.texLong = "마법";
        s.texShort = "근접";
        s.imgIcon = K.Text(K.Stretch(n, "Icon", 8), "", 34, K.Ink);
        s.imgEffect = K.Bar(K.Stretch(n, "Cool"), new(0, 0, 0, 0.5f));
        s.imgEffect.FillMethod = FillMethod.Vertical;
        s.timer = n.Add<CooldownView>();
        s.timer.onStart = s.onCooltimeStart;
        s.timer.onProgress = s.onCooltimeProgress;
        s.timer.onFinish = s.onCooltimeFinish;
        return s;
    }
}
