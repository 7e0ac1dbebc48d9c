using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The adventure screen's tree: the window with the four tab buttons on top and the five pages below, only one shown.
public sealed partial class PopupAdventure
{
    const float TabButtonWidth = 280, HudRight = -190, HudY = -78, HudWidth = 940;

    internal static void Register() => PopupManager.Register(nameof(PopupAdventure), Template);

    static Node Template()
    {
        var p = new PopupAdventure();
        var root = Kit.Window(out p.lbTitle, Strings.get(AdventureTexts.Home), p.close,
            Kit.Row(Kit.Gap,
                p.btnQuest = TabButton(AdventureTexts.Quest, p.onBtnQuest, "BtnQuest", Defines.ContentOpenCondType.adventure_hunting_quest_btn),
                p.btnSummon = TabButton(AdventureTexts.Summon, p.onBtnSummon, "BtnSummon", Defines.ContentOpenCondType.adventure_search_btn),
                p.btnResearch = TabButton(AdventureTexts.Research, p.onBtnResearch, "BtnResearch", Defines.ContentOpenCondType.adventure_research_btn),
                p.btnDelivery = TabButton(AdventureTexts.Delivery, p.onBtnDelivery, "BtnDelivery", Defines.ContentOpenCondType.adventure_delivery_btn),
                Kit.Spacer()).Height(Kit.TabHeight),
            Kit.Box("Pages",
                AdventurePages.Home(out p.uiNone),
                AdventurePages.Quest(out p.uiQuest),
                AdventurePages.Summon(out p.uiSummon),
                AdventurePages.Research(out p.uiResearch),
                AdventurePages.Delivery(out p.uidelivery)).Grow());
        p.selectBtnEffect = Kit.Picture(KitSprites.Glow, "SelectEffect").Fill(-12).Hidden();
        p.selectBtnEffect.Get<Image>()!.RaycastTarget = false;
        root.AddChild(p.selectBtnEffect);
        // The search tickets and gems the monster searches are paid with, shown on their tab.
        root.AddChild(Hud_UI.Bar(out p.hud).Width(HudWidth).Place(new(1, 1), new(HudRight, HudY), new(1, 0.5f)).Hidden());
        root.Add(p);
        return root;
    }

    // A tab's button is covered by its content's lock until the content opens.
    static Node TabButton(int textNo, Action onClick, string name, Defines.ContentOpenCondType open) =>
        Kit.Button(Strings.get(textNo), onClick, ButtonKind.Tab, name).Size(TabButtonWidth, Kit.TabHeight).With(Kit.LockCover(open));
}
