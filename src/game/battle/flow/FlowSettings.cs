using Tovrin.Game.Tables;

namespace Tovrin.Game.Battle;

/// <summary>The global settings as the battle reads them: the loaded ones, or the defaults before any load.</summary>
public static class FlowSettings
{
    static readonly GlobalSettingData defaults = new();
    public static GlobalSettingData get => Config.settings ?? defaults;
}
