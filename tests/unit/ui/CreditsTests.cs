/*
 * Plays a made-up credits roll in a headless host, first with six lines up to its own close, then
 * with two lines that stay until the close button. Roll makes the settings, which the screen gets
 * through the static UICreators.settings. Both showings use the same panel, so the second one also
 * shows what is left of the first.
 */
using Tovrin.Platform;

namespace Tovrin.Tests.UI;

public class CreditsTests
{
    public CreditsTests() => TestWorld.Reset();

    static InfoCreator Roll(int lines, float finishWait) => new()
    {
        scene_fade_time = 0.5f, title_image_appear_time = 0.2f, title_image_keep_time = 0.5f, title_image_fade_time = 0.3f,
        next_line_interval_default = 30, font_size_default = 36, scroll_speed = 600, scroll_finish_wait_time = finishWait,
        textLst = Enumerable.Range(1, lines).Select(i => new InfoCreatorText { localTextNo = i, font_size = i == 1 ? 60 : 0 }).ToList(),
    };

    [Fact]
    public void TheRollScrollsToItsEndClosesItselfAndReusesItsLines()
    {
        Strings.ResetForTests();
        // The keys 1 to 6 match the localTextNo values that Roll gives its lines.
        Strings.load(new LocalStringSetting { kr = Enumerable.Range(1, 6).Select(i => new LocalStringData { key = i, value = $"만든 사람 {i}" }).ToList() });
        using var ui = new UiHost();
        var canvas = ui.Host.Engine.Scenes.Root!.AddChild(new Node("Canvas"));
        canvas.Add<Tovrin.Platform.UI.Canvas>();
        var panel = UICreators.Build();
        canvas.AddChild(panel);
        var roll = panel.Get<UICreators>()!;
        var settings = Roll(6, 0.5f);
        // The lambda captures the variable, not its value, so assigning settings further down is
        // enough to change what the next show gets.
        UICreators.settings = () => settings;
        try
        {
            roll.show();
            Assert.True(UICreators.isShow);
            Assert.Equal([60f, 36, 36, 36, 36, 36], roll.itemLst.Select(l => l.FontSize));
            ui.Seconds(2.2f);
            ui.Look("credits");
            // At the end it fades out and waits, then closes as the close button does: a second fade and wait.
            var group = panel.Get<Tovrin.Platform.UI.CanvasGroup>()!;
            // Polls in steps of 0.05 s for the start of the fade instead of working out how long
            // the scroll takes; the 6 s limit keeps a roll that never ends from hanging the test.
            float waited = 0;
            while (group.Alpha >= 1 && waited < 6) { ui.Seconds(0.05f); waited += 0.05f; }
            Assert.True(group.Alpha < 1, "the roll never began to fade out");
            ui.Seconds(settings.scene_fade_time + 0.1f);
            Assert.True(group.Alpha < 0.1f, $"still at {group.Alpha} after a fade time");
            // Dark already, yet still counted as shown: isShow falls only when the close itself is
            // done.
            Assert.True(UICreators.isShow);
            ui.Seconds(settings.scene_fade_time);
            Assert.False(UICreators.isShow);
            Assert.False(panel.ActiveSelf);

            settings = Roll(2, 0);
            roll.show();
            // The six line objects of the first showing are still there; the four not needed are
            // switched off, not destroyed.
            Assert.Equal(6, roll.itemLst.Count);
            Assert.Equal(2, roll.itemLst.Count(l => l.Node.ActiveSelf));
            // With no wait at the end it stays on its last line until closed.
            ui.Seconds(5);
            Assert.True(UICreators.isShow);
            roll.onBtnHide();
            ui.Seconds(1);
            Assert.False(UICreators.isShow);
        }
        finally
        {
            // Static state is put back even when an assertion fails, so that later tests do not
            // meet this roll's settings or texts.
            UICreators.settings = null;
            Strings.ResetForTests();
        }
    }
}
