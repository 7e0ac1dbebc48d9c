using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Events;

/// <summary>The event screens' own pictures, drawn in content/art/image/evtdungeon/ui.</summary>
public static class EventArt
{
    public const string Check = "image/evtdungeon/ui/check", Clock = "image/evtdungeon/ui/clock", Banner = "image/evtdungeon/ui/banner";

    /// <summary>The clock beside a time left, kept square in its row.</summary>
    public static Node ClockIcon()
    {
        var n = Kit.Picture(out var image, Clock, "ClockIcon").Size(ClockSize, ClockSize);
        image.PreserveAspect = true;
        return n;
    }

    const float ClockSize = 40;
}
