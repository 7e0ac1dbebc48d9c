using Tovrin.Game.Story;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Stages;

/// <summary>
/// Moving the run while an event story plays would end the only routine that hides the story player again, which
/// then covers the game: a selector left open under the story refuses until the story is done.
/// </summary>
public static class StoryGate
{
    public static bool storyPlaying => SC_StateMachine.inst is { IsDestroyed: false } m && m.Node.ActiveSelf && !m.isComplete;

    /// <summary>True (and says why) when the move must wait for the story.</summary>
    public static bool refuse()
    {
        if (!storyPlaying) return false;
        UiNotice.Show(StoryTexts.FinishStoryFirst);
        return true;
    }
}
