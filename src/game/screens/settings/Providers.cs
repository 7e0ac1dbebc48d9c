using Tovrin.Game.Tables;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Screens.Settings;

/// <summary>The identity providers an account can be linked with, in the order of their icons, with their pictures and names.</summary>
public static class Providers
{
    public const string Folder = "ui/settings/";
    public static readonly string[] Linkable = [LoginProvider.Starlight, LoginProvider.Moonlight, LoginProvider.Sunlight];

    /// <summary>The provider's place among the icons; -1 for a guest or an unknown provider.</summary>
    public static int Index(string provider) => Array.IndexOf(Linkable, provider);

    public static string Icon(int index) => Folder + "provider_" + (index switch { 0 => "star", 1 => "moon", _ => "sun" });

    public static string DisplayName(string provider) => Index(provider) switch
    {
        0 => Strings.get(SettingsTexts.Starlight),
        1 => Strings.get(SettingsTexts.Moonlight),
        2 => Strings.get(SettingsTexts.Sunlight),
        _ => provider,
    };
}
