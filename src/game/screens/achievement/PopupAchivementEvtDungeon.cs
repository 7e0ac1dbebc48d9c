using Tovrin.Game.Screens.Achievement;
using Tovrin.Game.Tables;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>
/// The missions of an event category. The caller shows the popup, then names the category with <see cref="show"/>.
/// </summary>
public sealed partial class PopupAchivementEvtDungeon : PopupBase
{
    public PopupAchivement_evtDungeon sub = null!;
    public InfoEvtDungeonCategoryPack? data;
    public ScreenFigure anim = null!;
    Label lbTitle = null!;

    public override void onOpen()
    {
        sub.Node.SetActive(false);
        anim.play(ScreenFigures.Habit);
    }

    public void show(int evtDungeonCatPackNo)
    {
        data = Config.tableEvtDungeonCat[evtDungeonCatPackNo];
        lbTitle.Text = Strings.get(data.title_main_text_no);
        sub.show();
        sub.setData(data);
    }

    public override void onClose() => sub.hide();
}
