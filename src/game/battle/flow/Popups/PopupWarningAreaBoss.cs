using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>
/// The short banner before an area-boss fight that was won before: what summoning the boss again costs, with the
/// item's picture. It closes itself after <see cref="hideTime"/>; closing it earlier cancels that.
/// </summary>
public sealed class PopupWarningAreaBoss : PopupNoti
{
    public const string TemplateName = nameof(PopupWarningAreaBoss);
    public const int CostText = 15457;
    public float hideTime = 2;

    public void play(int itemNo, InfiniteNumber itemAmount)
    {
        autoHideTime = hideTime;
        var item = Config.tableInfoItem.TryGetValue(itemNo, out var row) ? row : null;
        setIconSprite(item == null ? null : ResManager.ItemImage(item.image));
        play(Strings.Format(CostText, UtilString.toUnitStr(itemAmount)), true);
    }

    internal static Tovrin.Platform.Node Template() => Bar(new PopupWarningAreaBoss { useSimpleEffect = true }, TemplateName);
}
