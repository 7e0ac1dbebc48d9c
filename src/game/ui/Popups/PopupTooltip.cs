/*
 * Shows up to three texts in a panel beside a tapped icon. Each public show compares its request
 * with the static subject fields: the same subject with a live popup means close, anything else
 * hides the old tooltip, records the new subject and goes through Open to play. Closing wipes
 * those fields, so the subject must be recorded after hide, not before. Update then waits for the
 * release of a later touch.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The tooltip of an item, a monster or a pair of texts, opened by a tap on an icon and closed by the next touch.
/// It opens toward the middle of the screen. At most one is open: a second tap on the same icon closes it.
/// </summary>
public sealed partial class PopupTooltip : PopupBase
{
    public static PopupTooltip? showingPopup;
    public static InfoItem? info;
    public static InfoMonster? monInfo;
    public static int titleNo, descNo;

    public Node main = null!;
    public Label lbTitle = null!, lbGrade = null!, lbDesc = null!;
    int openedAtTouch;

    public static void show(Node obj, InfoItem item, int descInsertTextNo)
    {
        if (info == item && PoolUtil.valid(showingPopup)) { hide(); return; }
        // An item with neither text leaves before hide, so a tooltip already open is not closed by
        // this call.
        if (item.name_text_no <= 0 && item.tooltip_description_text_no <= 0) return;
        hide();
        info = item;
        // Types 101 to 110, both ends included, get the full grade name in the grade's colour;
        // type 111 would get the short grade text in white.
        bool equipment = (int)item.item_type is >= 101 and <= 110;
        string grade = equipment ? Defines.getItemGradeStr(item.item_grade_type) : Defines.getItemGradeShortStr(item.item_grade_type);
        var colour = equipment ? Defines.getItemGradeColor(item.item_grade_type) : Color.White;
        string desc = item.tooltip_description_text_no > 0 ? Strings.get(item.tooltip_description_text_no) : "";
        if (descInsertTextNo > 0) desc = $"{Strings.get(descInsertTextNo)}\n{desc}";
        Open(obj, item.name_text_no > 0 ? Strings.get(item.name_text_no) : "", grade, colour, desc);
    }

    public static void show(Node obj, InfoMonster monster)
    {
        if (monInfo == monster && PoolUtil.valid(showingPopup)) { hide(); return; }
        if (monster.tooltip_name_text_no <= 0 && monster.tooltip_description_text_no <= 0) return;
        hide();
        monInfo = monster;
        Open(obj, Text(monster.tooltip_name_text_no), Defines.getMonGradeStr(monster.grade), Color.White, Text(monster.tooltip_description_text_no));
    }

    public static void show(Node obj, int title, int desc)
    {
        if (title == titleNo && desc == descNo && PoolUtil.valid(showingPopup)) { hide(); return; }
        hide();
        titleNo = title;
        descNo = desc;
        Open(obj, Text(title), "", Color.White, Text(desc));
    }

    public static void hide()
    {
        if (PoolUtil.valid(showingPopup)) showingPopup!.close();
        showingPopup = null;
    }

    static string Text(int no) => no > 0 ? Strings.get(no) : "";

    static void Open(Node target, string title, string grade, Color gradeColour, string desc)
    {
        // The subject is carried across the opening and put back, because an onClose run on the
        // way would wipe it and a second tap on the icon would no longer be recognised.
        var (keepInfo, keepMon, keepTitle, keepDesc) = (info, monInfo, titleNo, descNo);
        var p = PopupManager.show<PopupTooltip>();
        if (p == null) return;
        (info, monInfo, titleNo, descNo) = (keepInfo, keepMon, keepTitle, keepDesc);
        p.play(target, title, grade, gradeColour, desc);
    }

    public override void onOpen()
    {
        showingPopup = this;
        // Remembers the touch count at opening: if it is 7 here, Update ignores releases until the
        // count reaches 8.
        openedAtTouch = Engine.Input.TouchCount;
    }

    public override void onClose()
    {
        // A popup that is no longer the current one leaves the reference to its successor alone.
        if (showingPopup == this) showingPopup = null;
        info = null;
        monInfo = null;
        titleNo = descNo = 0;
    }

    public void onBtn() => close();

    void play(Node target, string title, string grade, Color gradeColour, string desc)
    {
        Set(lbTitle, title);
        Set(lbGrade, grade);
        lbGrade.Color = gradeColour;
        Set(lbDesc, desc);
        var rect = main.Get<UiRect>()!;
        // A target without a rectangle is treated as lying at the canvas origin.
        var canvasPoint = target.Get<UiRect>() is { } tr ? tr.LocalToCanvas(Vector2.Zero) : Vector2.Zero;
        var local = Node.Get<UiRect>()!.CanvasToLocal(canvasPoint);
        // The pivot is the panel corner that lands on the icon, chosen so the panel extends toward
        // the middle: an icon at (300, -200) gives (1, 0), and the panel grows left and up.
        rect.Pivot = new(local.X >= 0 ? 1 : 0, local.Y >= 0 ? 1 : 0);
        rect.AnchoredPosition = local;
        LayoutRebuilder.ForceRebuild(main);
    }

    /// <summary>
    /// An empty text switches its label off, as happens to the grade line of a plain text pair.
    /// </summary>
    static void Set(Label label, string text)
    {
        label.Text = text;
        label.Node.SetActive(text.Length > 0);
    }

    // Any later touch closes it, on its release: the tap that opened it must not count.
    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.PointerReleasedThisFrame && input.TouchCount > openedAtTouch) close();
    }
}
