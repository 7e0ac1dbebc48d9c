/*
 * Walks the list and three details in one game, clicking through them even when Look saves
 * nothing.
 */
namespace Tovrin.Tests.Screens.Events;

// Every event panel drawn, when TOVRIN_LOOK names a folder.
[Collection("Config")]
public sealed class EventLookTests
{
    [Fact]
    public void TheListAndEachPanelDraw()
    {
        using var s = new EventRun();
        s.OpenList();
        s.Look("evt-list");
        s.Driver.Click("BtnClose");
        s.Seconds(0.5f);
        for (int i = 0; i < 3; i++)
        {
            s.OpenDetail(i);
            s.Look($"evt-detail-{i + 1}");
            // Closing the detail leads back to the list, which is closed too because OpenDetail
            // opens it afresh.
            s.Driver.Click("BtnClose");
            s.Seconds(0.5f);
            s.Driver.Click("BtnClose");
            s.Seconds(0.5f);
        }
    }
}
