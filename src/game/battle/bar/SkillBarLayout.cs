using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using K = Tovrin.Game.Battle.BattleKit;

namespace Tovrin.Game.Battle;

/// <summary>
/// The skill bar's tree: a row of square skill buttons at the bottom left, beside the menu tray, the stance button at
/// its end.
/// </summary>
public static class SkillBarLayout
{
    public const string BarName = "SkillBar", StanceName = "SkillStance";
    public static string SlotName(int i) => $"SkillSlot{i}";
    const float AutoPulse = 1.1f, AutoPulseSeconds = 3;
    // "자동", the word the skill screen's slots wear when they cast by themselves.
    const int AutoTextNo = 6518;
    const float Cell = 104, Gap = 14, Edge = 22, IconInset = 12, StanceWidth = 150, StanceHeight = 84;
    const float Width = 6 * (Cell + Gap) + StanceWidth + Gap, Height = Cell + 20;
    static readonly Vector2 BottomLeft = new(0, 0);

    public static UISkillSlotManager Build(Node canvas)
    {
        var barNode = K.Rect(canvas, BarName, BottomLeft, new(Edge + Width / 2, Edge + Height / 2), new(Width, Height));
        var bar = barNode.Add<UISkillSlotManager>();
        bar.timerGlobalCool = barNode.Add<CooldownView>();
        bar.timerGlobalCool.onProgress = bar.onProgressGlobalCool;
        bar.timerGlobalCool.onFinish = bar.onFinishGlobalCool;
        bar.makeButton = (m, i) => Slot(m.Node, i);
        bar.slotStance = Stance(barNode);
        return bar;
    }

    static float X(int i) => -Width / 2 + Cell / 2 + i * (Cell + Gap);

    // A kit item cell: the skill's picture fills upwards as its cooldown runs, over a grey copy; the frame takes the
    // skill's grade colour; the stance mark sits in the top corner and an empty slot shows the plus.
    static UISkillSlot Slot(Node bar, int i)
    {
        var n = bar.AddChild(Kit.ItemCell(out var parts, SlotName(i)).Size(Cell, Cell).Place(new(0.5f, 0.5f), new(X(i), 0)));
        parts.Back.RaycastTarget = true;
        Kit.SetGrade(parts, 0);
        var s = n.Add<UISkillSlot>();
        s.cell = parts;
        s.button = n.Add<Button>();
        s.button.OnClick.AddListener(s.onBtn);
        n.Add<ButtonClickEffect>();
        // The picture area moves down a little while the slot casts by itself.
        s.iconArea = K.Stretch(n, "IconArea", IconInset);
        s.iconArea.SetSiblingIndex(parts.Frame.Node.SiblingIndex);
        s.imgIconGray = s.iconArea.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var iconNode = K.Stretch(s.iconArea, "Icon");
        s.icon = iconNode.Add(new Image { PreserveAspect = true, RaycastTarget = false, Type = ImageType.Filled, FillMethod = FillMethod.Vertical, FillAmount = 1 });
        s.iconName = K.Text(K.Rect(n, "Name", new(0.5f, 0), new(0, 14), new(Cell - 12, 28)), "", TextStyle.Small);
        s.stanceMark = K.Rect(n, "Stance", new(0, 1), new(20, -20), new(34, 34));
        s.stanceImage = s.stanceMark.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        s.effectImage = K.Shade(K.Stretch(n, "GlobalCool", 6));
        s.effectImage.Enabled = false;
        s.objAuto = K.Rect(n, "Auto", new(0.5f, 1), new(0, 2), new(84, 30));
        s.objAuto.Add(new Image { Sprite = Sprites.Find(KitSprites.ButtonGold), Type = ImageType.Sliced, RaycastTarget = false });
        // The word on a child of its own: a node draws one graphic, and the badge's picture is that one.
        K.Text(K.Stretch(s.objAuto, "Caption", 2), UiText.Or(AutoTextNo, "자동"), TextStyle.Small);
        s.objAutoGuide = K.Rect(n, "AutoGuide", new(0.5f, 0), new(0, 12), new(44, 8));
        s.objAutoGuide.Add(new Image { Sprite = Sprites.Find(KitSprites.Dot), Type = ImageType.Sliced, RaycastTarget = false, Color = UiTheme.Cream });
        s.objNotUseStance = K.Stretch(n, "NotUseStance", 6);
        K.Shade(s.objNotUseStance);
        s.btnEmpty = K.Stretch(n, "Empty", 26);
        var plus = s.btnEmpty.Add(new Image { Sprite = Sprites.Find(KitSprites.Plus), PreserveAspect = true, Color = UiTheme.MutedText });
        plus.RaycastTarget = true;
        Kit.Clickable(s.btnEmpty, s.onBtnEmpty);
        s.timer = n.Add<CooldownView>();
        s.timer.onStart = s.onCooltimeStart;
        s.timer.onProgress = s.onCooltimeProgress;
        s.timer.onFinish = s.onCooltimeFinish;
        // The AUTO marker breathes while it shows.
        s.objAuto.ScaleTo(new Vector3(AutoPulse, 1, 1), AutoPulseSeconds).SetLoops(-1, LoopType.Yoyo);
        // The first six slots open with their content: until then a padlock covers them and says what opens them.
        if (i < UISkillSlot.LockedSlots) n.AddChild(Kit.LockCover((Tables.Defines.ContentOpenCondType)(UISkillSlot.FirstSlotCondition + i)));
        return s;
    }

    // A gold kit button at the bar's end: the stance's picture and word; it darkens from the top while it cools down.
    static UISkillSlotStance Stance(Node bar)
    {
        var n = bar.AddChild(Kit.Button(out var button, out var caption, "", () => { }, ButtonKind.Gold, StanceName)
            .Size(StanceWidth, StanceHeight).Place(new(0.5f, 0.5f), new(Width / 2 - StanceWidth / 2, 0)));
        var s = n.Add<UISkillSlotStance>();
        s.btn = button;
        s.btn.OnClick.AddListener(s.onBtn);
        s.texLong = "마법";
        s.texShort = "근접";
        s.imgIcon = caption;
        var captionRect = caption.Node.Get<UiRect>()!;
        // Right of the picture: inset by the picture's width on the left and a little elsewhere.
        float left = StanceHeight - 12, right = 10, upDown = 8;
        captionRect.Stretch(0);
        captionRect.SizeDelta = new(-(left + right), -2 * upDown);
        captionRect.AnchoredPosition = new((left - right) / 2, 0);
        var picture = K.Rect(n, "Picture", new(0, 0.5f), new(StanceHeight / 2, 2), new(StanceHeight - 22, StanceHeight - 22));
        s.imgStance = picture.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        s.imgEffect = K.Shade(K.Stretch(n, "Cool", 8), KitSprites.ButtonGrey);
        s.imgEffect.FillAmount = 0;
        s.timer = n.Add<CooldownView>();
        s.timer.onStart = s.onCooltimeStart;
        s.timer.onProgress = s.onCooltimeProgress;
        s.timer.onFinish = s.onCooltimeFinish;
        return s;
    }
}
