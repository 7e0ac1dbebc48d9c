using System.Numerics;
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The anthill screen's tree: the window with the hub's currencies beside the close button; the seven anthills side by
// side, each with its figure above it once played and its name below; over them, hidden, the panel of one kind.
public sealed partial class PopupDungeonAnt
{
    const float HudRight = -190, HudTop = -78, HudWidth = 760, PlaceWidth = 236, PlaceHeight = 660, CardHeight = 520,
        BotSize = 110, NameHeight = 56, NameGap = 10;

    public static Node Template()
    {
        var p = new PopupDungeonAnt();
        var places = Kit.Row(Kit.Gap).Named("Places");
        // Each place keeps its own height (figure, card and name) and the row centres them in the window.
        places.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleCenter;
        places.Get<RowLayout>()!.ExpandChildHeight = false;
        for (int k = 0; k < 7; k++)
        {
            var cType = Defines.ContentType.dungeon_anthill_01 + k;
            var parent = Kit.Box("Parent").Size(PlaceWidth, CardHeight).Place(new(0.5f, 1), new(0, -BotSize * 0.6f), new(0.5f, 1));
            var bot = Kit.Picture(AnthillArt.Bot, "Bot").Size(BotSize, BotSize).Place(new(0.5f, 1), new(0, 0), new(0.5f, 1)).Hidden();
            bot.Add<Bob>();
            bot.Get<Image>()!.RaycastTarget = false;
            places.AddChild(Kit.Box("Place" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), parent, bot).Size(PlaceWidth, PlaceHeight));
            p.itemParents.Add(new ItemParentInfo(parent, cType));
            p.bots.Add(bot);
        }
        var body = Kit.Box("Body", places.Fill(), PopupDungeonAntMainLayout.Build(out p.main).Fill().Hidden()).Grow();
        var root = Kit.Window(out p.lbTitle, Strings.get(AnthillTexts.Title), p.close, body);
        p.main.lbTitle = p.lbTitle;
        var hud = Hud_UI.Bar(out p.targetUI).Width(HudWidth).Place(new(1, 1), new(HudRight, HudTop), new(1, 0.5f));
        hud.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleRight;
        root.AddChild(hud);
        root.Add(p);
        return root;
    }

    /// <summary>
    /// The name just under an anthill's card, apart from the card so the card's lock can hide it; it hangs from the
    /// place's top as the card does.
    /// </summary>
    static Node NameLabel() =>
        Kit.Text("", TextStyle.Heading, HAlign.Center, "LblName").Size(PlaceWidth, NameHeight)
            .Place(new(0.5f, 1), new(0, -BotSize * 0.6f - CardHeight - NameGap), new(0.5f, 1));

    /// <summary>A played anthill's figure bobs over its card.</summary>
    sealed class Bob : Component
    {
        const float Rise = 10, Period = 0.8f;

        protected override void OnEnable()
        {
            Node.KillTweens();
            var start = Node.LocalPosition;
            Node.MoveLocalY(start.Y + Rise, Period, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        protected override void OnDisable() => Node.KillTweens();
    }
}
