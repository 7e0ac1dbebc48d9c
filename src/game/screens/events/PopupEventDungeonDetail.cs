using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// One event dungeon: the group's title, the category's currencies, the body with the dungeon's panel. Leaving it by
/// its close button or the back key reopens the list on the dungeon's category; entering a run closes it without.
/// </summary>
public sealed partial class PopupEventDungeonDetail : PopupBase
{
    public Hud_UI targetUI = null!;
    public Label lbTitle = null!;
    public PopupEventDungeonDetail_Main main = null!;
    public DataEvtDungeon? data;

    public override void onOpen() { }

    public override void onClose()
    {
        main.onClose();
        data = null;
    }

    public void show(InfoEvtDungeon info)
    {
        data = Data.EventDungeon.getDungeonData(info.content_type);
        if (data == null) return;
        lbTitle.Text = Strings.get(data.groupConfig.title_text_no);
        targetUI.setData(true, PopupEventDungeon.hudItems(data.catConfig));
        main.setData(data);
    }

    public override void close()
    {
        if (data != null)
        {
            int cat = data.catConfig.no;
            PopupManager.show<PopupEventDungeon>()?.selectCategory(cat);
        }
        base.close();
    }
}
