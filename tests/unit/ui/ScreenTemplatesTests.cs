/*
 * Finds the popup classes by reflection and checks that each one, apart from those in
 * RegisteredElsewhere, has a template under its class name whose node carries exactly that class.
 */
namespace Tovrin.Tests.UI;

public class ScreenTemplatesTests
{
    public ScreenTemplatesTests() => TestWorld.Reset();

    // The battle registers its boss warning under a name of its own when a fight starts.
    static readonly HashSet<string> RegisteredElsewhere = [nameof(Tovrin.Game.Battle.PopupWarningAreaBoss)];

    [Fact]
    public void EveryPopupClassHasATemplateUnderItsNameThatBuildsIt()
    {
        using var ui = new UiHost();
        var popups = typeof(PopupBase).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(PopupBase).IsAssignableFrom(t) && !RegisteredElsewhere.Contains(t.Name)).ToList();
        // Guards the checks below, which would pass on an empty list if the search stopped finding
        // classes.
        Assert.True(popups.Count > 40, $"only {popups.Count} popup classes found");
        var missing = popups.Where(t => !ResManager.Has(PopupManager.TemplateFolder + t.Name)).Select(t => t.Name);
        Assert.Empty(missing);
        foreach (var t in popups)
        {
            var node = ResManager.loadObject(PopupManager.TemplateFolder + t.Name, null)!;
            // Compares exact types, so a template that builds a subclass or a base class fails.
            Assert.Contains(node.Components, c => c.GetType() == t);
            node.DestroyImmediate();
        }
    }
}
