/*
 * Builds the workshop's nodes and a PopupTalia wired to them: the handlers are bound to the
 * instance made first, and its page, button and glow fields are filled as the tree grows.
 * PopupTalia.onOpen later builds its maps from those fields, so each must be set by the time
 * Template returns.
 */
using Tovrin.Game.Screens.Talia;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The workshop's tree: the window with the two tab buttons and the potion's button in a row, over the three pages.
public sealed partial class PopupTalia
{
    const float TabWidth = 300, PotionWidth = 330;

    internal static Node Template()
    {
        var p = new PopupTalia();
        var potion = Kit.Button(Strings.get(TaliaTexts.Potion), p.onBtnPotion, ButtonKind.Blue, "BtnPotion").Size(PotionWidth, Kit.TabHeight);
        var root = Kit.Window(out p.lbTitle, Strings.get(TaliaTexts.TitleEmpty), p.close,
            Kit.Row(Kit.Gap,
                Kit.Button(out p.btnEquip, Strings.get(TaliaTexts.TabEquip), p.onBtnEquip, ButtonKind.Tab, "BtnTabEquip").Size(TabWidth, Kit.TabHeight),
                Kit.Button(out p.btnCreate, Strings.get(TaliaTexts.TabCreate), p.onBtnCreate, ButtonKind.Tab, "BtnTabCreate").Size(TabWidth, Kit.TabHeight),
                Kit.Spacer(),
                potion).Height(Kit.TabHeight),
            Kit.Box("Pages",
                PopupTalia_Empty.Page(),
                PopupTalia_Equip.Page(),
                PopupTalia_Create.Page()).Grow());
        var pages = root.FindDeep("Pages")!;
        // Pages are found by node name, so these names must match the ones their Page methods
        // give; a miss fails here, while the tree is built.
        p.uiEmpty = pages.FindDeep("TabEmpty")!.Require<PopupTalia_Empty>();
        p.uiEquip = pages.FindDeep("TabEquip")!.Require<PopupTalia_Equip>();
        p.uiCreate = pages.FindDeep("TabCreate")!.Require<PopupTalia_Create>();
        potion.AddChild(Kit.RedDot(out var dot));
        Kit.NoticeBadge(dot).setData(Tables.ContentNotiType.talia_potion);
        p.btnCreate.Node.AddChild(Kit.RedDot(out var createDot));
        Kit.NoticeBadge(createDot).setData(Tables.ContentNotiType.talia_create);
        p.selectBtnEffect = Kit.Picture(KitSprites.Glow, "SelectEffect").Fill(-12);
        // The glow lies within a tab button and must not catch the presses meant for it.
        p.selectBtnEffect.Get<Image>()!.RaycastTarget = false;
        // Only a starting place: PopupTalia.show moves the glow to the chosen tab or hides it.
        p.btnEquip.Node.AddChild(p.selectBtnEffect);
        root.Named(nameof(PopupTalia)).Add(p);
        return root;
    }
}
