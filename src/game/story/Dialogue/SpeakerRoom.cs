using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

/// <summary>
/// The texts of a speaker's bar, which stand right of the speaker's picture: a line with no picture (a narrator's
/// hint) takes that room too, so it does not sit indented beside an empty space.
/// </summary>
public sealed class SpeakerRoom
{
    readonly float room;
    readonly (UiRect rect, float x, float width)[] homes;

    public SpeakerRoom(float room, params Label[] labels)
    {
        this.room = room;
        homes = labels.Select(l => l.Node.Get<UiRect>()!).Select(r => (r, r.AnchoredPosition.X, r.SizeDelta.X)).ToArray();
    }

    /// <summary>Sets the texts beside the picture, or into its room when the line has none.</summary>
    public void Fit(bool picture)
    {
        float shift = picture ? 0 : room;
        foreach (var (rect, x, width) in homes)
        {
            rect.AnchoredPosition = new Vector2(x - shift, rect.AnchoredPosition.Y);
            rect.SizeDelta = new Vector2(width + shift, rect.SizeDelta.Y);
        }
    }
}
