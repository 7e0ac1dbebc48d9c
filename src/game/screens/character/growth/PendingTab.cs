using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>The place of a tab whose content comes with a later step: it opens and closes like the others and says so.</summary>
// TODO(character): the talent tab (packs, learning, skins) and the holy relic tab (combining, first rewards, summon panel).
public sealed class PendingTab : PlayerStateSub
{
    public override void onOpen() { }
    public override void onClose() { }
}
