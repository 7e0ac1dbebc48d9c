using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Character;

// A card's tree: a strip with the picture, the name over the level and effect, and on the right either the held
// level-up button with its price or the finished mark.
public abstract partial class LevelCard
{
    public const float Width = 800, Height = 170;
    const float IconSize = 132, ActionWidth = 330, MaxIcon = 72;
    static readonly System.Numerics.Vector2 Middle = new(0.5f, 0.5f);

    static void Centred(Node column, Alignment alignment) => column.Get<ColumnLayout>()!.ChildAlignment = alignment;

    /// <summary>Builds the card's tree around <paramref name="card"/>; <paramref name="cover"/> (a lock) goes over it all.</summary>
    protected static Node Build<T>(T card, string name, Node? cover = null) where T : LevelCard
    {
        var root = Kit.Box(name);
        var content = Kit.Strip().Named("Card");
        content.AddChild(Kit.Row(Kit.Gap,
            Kit.Picture(out card.imgIcon, "", "Icon").Size(IconSize, IconSize),
            Kit.Column(2,
                Kit.Text(out card.lbTitle, "", TextStyle.Heading, HAlign.Left, "LblTitle").Height(56),
                Kit.Text(out card.lbLevel, "", TextStyle.Muted, HAlign.Left, "LblLevel").Height(40),
                Kit.Text(out card.lbEffect, "", TextStyle.Good, HAlign.Left, "LblEffect").Height(44))
                // The texts take what the picture and the button leave, however long they are: they shrink to fit.
                .Named("Texts").Width(1).Grow(),
            // The button keeps its height in the middle of a card that grew to fill its page.
            Kit.Box("Action",
                Kit.CostButton(out card.cost, Strings.get(GrowthTexts.LevelUp), () => { }, ButtonKind.Gold, "BtnLevelup")
                    .Named("UnComplete").Size(ActionWidth, Kit.ButtonHeight).Place(Middle),
                Kit.Column(4,
                    Kit.Picture(out card.completeIcon, "", "CompleteIcon").Size(MaxIcon, MaxIcon),
                    Kit.Text(Strings.get(GrowthTexts.MaxLevel), TextStyle.Heading, HAlign.Center, "LblMax").Height(48))
                    .Named("Complete").Size(ActionWidth, Kit.ButtonHeight).Place(Middle).Hidden()).Width(ActionWidth)).Fill(Kit.Gap));
        Centred(content.FindDeep("Texts")!, Alignment.MiddleLeft);
        Centred(content.FindDeep("Complete")!, Alignment.MiddleCenter);
        root.AddChild(content.Fill());
        card.aniTrans = content;
        card.unCompleteArea = card.cost.Node;
        card.completeArea = content.FindDeep("Complete")!;
        card.completeIcon.PreserveAspect = true;
        card.btnLevelup = card.cost.Node.Add(new LongpressButton());
        card.btnLevelup.actionBtn.AddListener(card.onBtn);
        card.imgMoneyIcon = card.cost.Icon.Node.Add(new UICurrencyIcon { icon = card.cost.Icon, useTooltip = false });
        card.imgIcon.PreserveAspect = true;
        if (cover != null) root.AddChild(cover);
        root.Add(card);
        return root.Size(Width, Height);
    }
}
