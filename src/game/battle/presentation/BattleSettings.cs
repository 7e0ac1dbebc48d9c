using Tovrin.Game.Tables;

namespace Tovrin.Game.Battle;

/// <summary>The global settings as the battle reads them; defaults before the tables are loaded.</summary>
static class BattleSettings
{
    static readonly GlobalSettingData defaults = new();
    public static GlobalSettingData s => Config.settings ?? defaults;
}
