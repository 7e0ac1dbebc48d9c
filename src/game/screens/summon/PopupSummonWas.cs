using Tovrin.Game.Screens.Summon;
using Tovrin.Platform;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.UI;

/// <summary>
/// The summon screen: one panel each for weapons, armour and skills, side by side. Pooled: the panels live on between
/// openings and are filled again at each one.
/// </summary>
public sealed partial class PopupSummonWas : PopupBase
{
    static readonly SummonCategory[] Shown = [SummonCategory.Weapon, SummonCategory.Armor, SummonCategory.Skill];

    public Node panelParent = null!;
    public Hud_UI hud = null!;
    public readonly List<UISummon> summonLst = new();

    public override void onOpen()
    {
        hud.setData(true, SummonHud.Items(SummonCategory.Weapon));
        Rows.Show(summonLst, Shown, Rows.Under<UISummon>(panelParent, () => UISummon.Template()), (panel, cat) =>
        {
            panel.Node.Name = PanelName(cat);
            panel.setData(cat, null, null);
        });
    }

    /// <summary>The node name of a category's panel.</summary>
    public static string PanelName(SummonCategory cat) => "Summon" + (int)cat;

    public override void onClose()
    {
        foreach (var panel in summonLst) panel.onClose();
    }
}
