/*
 * Binds one card of the list to its kind, with its lock, name and figure, and passes taps to the
 * screen. The screen calls setData once when it makes the card, and refresh at each opening. The
 * name label and the figure stand outside the card's own tree and are handed in.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>One anthill of the list: its picture, name and lock, and its figure once it has been played.</summary>
public sealed partial class PopupDungeonAntItem : Component
{
    public Action<PopupDungeonAntItem>? actClick;
    public Defines.ContentType cType;
    public Button btn = null!;
    public Image icon = null!;
    public Label? lbName;
    public Label lbLimit = null!;
    public OpenConditionComponent openConditionComp = null!;
    public Node? bot;
    public DataDungeon? data;

    public void setData(Node? figure, Label label, Defines.ContentType type, Action<PopupDungeonAntItem> onClick)
    {
        bot = figure;
        lbName = label;
        cType = type;
        actClick = onClick;
        data = Data.Dungeon.getDungeonData(type);
        Node.Name = "Ant" + ((int)type - 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Kit.SetSprite(icon, AnthillArt.Kind(type));
        // The label is listed before setType, so the lock already knows what to hide when its
        // condition is set.
        openConditionComp.hideInLock.Clear();
        openConditionComp.hideInLock.Add(label.Node);
        openConditionComp.setType(PopupDungeonAnt.OpenCondition(type));
        label.Text = data == null ? "" : Strings.get(data.config.dungeon_name_text_no);
        label.Color = Platform.Graphics.Color.White;
        refresh();
    }

    /// <summary>
    /// Reads played anew on each call; missing data counts as not played and hides the figure, and
    /// a card without a figure is skipped.
    /// </summary>
    public void refresh() => bot?.SetActive(data?.played == true);

    public void onBtn() => actClick?.Invoke(this);

    public void onClose() { }
}
