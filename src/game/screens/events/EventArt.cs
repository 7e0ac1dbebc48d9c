namespace Tovrin.Game.Screens.Events;

/// <summary>The event screens' own pictures, drawn in content/art/image/evtdungeon/ui.</summary>
public static class EventArt
{
    public const string Check = "image/evtdungeon/ui/check", Clock = "image/evtdungeon/ui/clock", Banner = "image/evtdungeon/ui/banner";
}
