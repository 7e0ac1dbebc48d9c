using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>The panel that shows one anthill kind at a time, beside the shared explanation and under the shared settings.</summary>
public sealed class PopupDungeonAntMain : Component
{
    /// <summary>No kind has been shown yet.</summary>
    public const int NoneShown = 1;

    public Node bg = null!;
    public Label lbTitle = null!;
    public readonly List<(Defines.ContentType cType, PopupDungeonAntMain_Sub ui)> subUI = new();
    public PopupDungeonAntMainExplain explain = null!;
    public PopupDungeonAntMainSetting setting = null!;
    public Dictionary<Defines.ContentType, PopupDungeonAntMain_Sub>? subMap;
    public int currentType = NoneShown;
    public bool isShow;

    public PopupDungeonAntMain_Sub? current => subMap != null && subMap.TryGetValue((Defines.ContentType)currentType, out var s) ? s : null;

    public void setData(Defines.ContentType cType)
    {
        isShow = true;
        bg.SetActive(true);
        Node.SetActive(true);
        if (subMap == null)
        {
            subMap = new();
            foreach (var (type, ui) in subUI)
            {
                subMap[type] = ui;
                ui.explain = explain;
                ui.setting = setting;
                ui.hide();
            }
        }
        if (currentType != NoneShown) current?.hide();
        if (!subMap.TryGetValue(cType, out var panel) || Data.Dungeon.getDungeonData(cType) is not { } dungeon) return;
        panel.setData(dungeon);
        currentType = (int)cType;
        lbTitle.Text = Strings.get(dungeon.config.dungeon_name_text_no);
        setting.hide();
    }

    public void hide()
    {
        isShow = false;
        bg.SetActive(false);
        Node.SetActive(false);
    }

    /// <summary>Hides the kind shown, so it lets go of its timers and signals when the screen closes.</summary>
    public void hideCurrent()
    {
        if (current is { isShown: true } panel) panel.hide();
    }
}
