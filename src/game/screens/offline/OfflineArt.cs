namespace Tovrin.Game.Screens.Offline;

/// <summary>The offline reward popup's own pictures (content/art/image/offline).</summary>
public static class OfflineArt
{
    public const string Double = "image/offline/double", Camp = "image/offline/camp";
}
