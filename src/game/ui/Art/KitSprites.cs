namespace Tovrin.Game.UI.Art;

/// <summary>
/// The asset keys of the kit's own pictures. The same keys name the drawn sources under content/art/ui; until the
/// art packages are loaded the kit paints its own copies (<see cref="KitArt"/>), so the first screens and the
/// start-up dialogs look right before anything is downloaded.
/// </summary>
public static class KitSprites
{
    public const string Window = "ui/window";
    public const string Well = "ui/well";
    public const string Row = "ui/row";
    public const string Notice = "ui/notice";
    public const string ButtonGold = "ui/btn_gold";
    public const string ButtonBlue = "ui/btn_blue";
    public const string ButtonGrey = "ui/btn_grey";
    public const string ButtonRed = "ui/btn_red";
    public const string TabOn = "ui/tab_on";
    public const string TabOff = "ui/tab_off";
    public const string CellBack = "ui/cell_bg";
    public const string CellFrame = "ui/cell_frame";
    public const string CellSelect = "ui/cell_select";
    public const string GaugeTrack = "ui/gauge_track";
    public const string GaugeBlue = "ui/gauge_blue";
    public const string GaugeRed = "ui/gauge_red";
    public const string GaugeGold = "ui/gauge_gold";
    public const string Close = "ui/close";
    public const string Dot = "ui/dot";
    /// <summary>A plain white square for dims and shades, on the kit's page so they batch with the pictures around them.</summary>
    public const string White = "ui/white";
    public const string RedDot = "ui/reddot";
    public const string Lock = "ui/lock";
    public const string Glow = "ui/glow";
    public const string Coin = "ui/icon_gold";
    public const string Crystal = "ui/icon_crystal";
    public const string Orb = "ui/icon_mamul";
    public const string Plus = "ui/plus";
    public const string MenuBar = "ui/menu_bar";
    public const string MenuGrowth = "ui/menu_growth", MenuEquip = "ui/menu_equip", MenuSkill = "ui/menu_skill";
    public const string MenuTalia = "ui/menu_talia", MenuAdventure = "ui/menu_adventure", MenuDungeon = "ui/menu_dungeon";
    public const string MenuSummon = "ui/menu_summon", MenuOpen = "ui/menu_open";
}
