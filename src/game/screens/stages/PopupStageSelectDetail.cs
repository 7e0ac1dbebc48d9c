/*
 * Difficulty changes go through setLOD, which rebuilds the list of open packs and picks one; pack
 * changes go through setStagePack, which writes the titles and calls actionSelect. setLOD leaves
 * the difficulty handle to its caller, and setStagePack the pack handle, so a drag is not
 * disturbed while a button step places the handle itself. The screen calls show on opening and
 * close on closing, and close resets what show relies on.
 */
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>
/// The selection half of the stage screen: a difficulty from 1 to the highest reached, and a stage pack among those
/// open at it (at the highest difficulty only up to the farthest pack reached). Every choice is handed to the
/// screen's preview.
/// </summary>
public sealed class PopupStageSelectDetail : Component
{
    public Action<int, InfoStagePack>? actionSelect;
    public StepSlider difficult = null!, stage = null!;
    public Label lbTitleDifficult = null!, lbTitleStagePack = null!, lbStagePackName = null!;
    public int maxDifficult;
    public readonly List<InfoStagePack> stagePackLst = new();
    public int currSelectDifficult;
    public InfoStagePack? currStagePack;
    public InfoStagePack? lastSelectStagePack;
    public DataContent? content;

    public void show(Action<int, InfoStagePack> select)
    {
        actionSelect = select;
        content = Data.Stage.getMainContent();
        if (content == null) return;
        maxDifficult = Math.Max(1, content.maxDifficult);
        int last = Math.Clamp(content.lastDifficult, 1, maxDifficult);
        difficult.show(last - 1, maxDifficult);
        setLOD(last);
    }

    public void close()
    {
        lastSelectStagePack = null;
        // 0 is no real difficulty, so the next show gets past setLOD's test for an unchanged one
        // and fills the preview again.
        currSelectDifficult = 0;
    }

    public void setLOD(int d)
    {
        if (d == currSelectDifficult || content == null) return;
        currSelectDifficult = d;
        lbTitleDifficult.Text = Strings.Format(StageTexts.Difficulty, d);
        // The title already names the chosen difficulty: the slider's caption says how far it reaches.
        difficult.caption.Text = Strings.Format(StageTexts.TopDifficulty, maxDifficult);
        difficult.setButtons(d > 1, d < maxDifficult);

        stagePackLst.Clear();
        // Below the top, the packs of all areas open at d are listed. At the top, with maxArea 4
        // and maxStagePack 42, area 5 is skipped and pack 43 of area 4 is left out.
        bool top = d == maxDifficult;
        foreach (var area in content.config.tableInfoArea.Values)
        {
            if (area.subMain != null && d < area.subMain.open_difficulty) continue;
            if (top && area.id > content.maxArea) continue;
            var packs = content.config.getInfoStagePack(area);
            if (packs == null) continue;
            foreach (var pack in packs)
                if (!(top && area.id == content.maxArea && pack.id > content.maxStagePack)) stagePackLst.Add(pack);
        }
        if (stagePackLst.Count == 0) return;

        // After close this starts from the run's current pack. If that pack is not open at this
        // difficulty the first one is shown, but lastSelectStagePack stays, so a difficulty that
        // lists it finds it again.
        lastSelectStagePack ??= content.currStagePack;
        int i = stagePackLst.IndexOf(lastSelectStagePack);
        if (i < 0) i = 0;
        setStagePack(i);
        stage.show(i, stagePackLst.Count);
    }

    /// <summary>
    /// idx must lie within stagePackLst; the callers check or clamp it.
    /// </summary>
    public void setStagePack(int idx)
    {
        if (content == null) return;
        var pack = currStagePack = stagePackLst[idx];
        string packName = Strings.get(pack.stage_name_text_no);
        lbTitleStagePack.Text = Strings.Format(StageTexts.PackTitle, packName);
        var area = content.config.getInfoArea(pack);
        string areaName = area.subMain is { area_name_text_no: > 0 } m ? Strings.get(m.area_name_text_no) : "";
        lbStagePackName.Text = areaName.Length > 0 ? areaName + " " + packName : packName;
        stage.setButtons(idx > 0, idx < stagePackLst.Count - 1);
        actionSelect?.Invoke(currSelectDifficult, pack);
    }

    /// <summary>
    /// Has to run before close, which sets currSelectDifficult to 0.
    /// </summary>
    public void moveToCurrStagePack()
    {
        if (currStagePack != null) StageMove.moveTo(currSelectDifficult, currStagePack.id);
    }

    int stepOf(float value, int steps) => (int)MathF.Floor(value * steps);

    /// <summary>
    /// The steps are one fewer than the choices: with 5 difficulties, 0.6 gives floor(2.4) + 1 = 3.
    /// </summary>
    public void onSlideLOD(float value) => setLOD(stepOf(value, maxDifficult - 1) + 1);

    public void onSlideStage(float value)
    {
        if (stagePackLst.Count == 0) return;
        setStagePack(Math.Clamp(stepOf(value, stagePackLst.Count - 1), 0, stagePackLst.Count - 1));
        lastSelectStagePack = currStagePack;
    }

    public void onBtnLeftDifficult() => stepDifficult(-1);

    public void onBtnRightDifficult() => stepDifficult(1);

    void stepDifficult(int by)
    {
        int d = currSelectDifficult + by;
        if (d < 1 || d > maxDifficult) return;
        setLOD(d);
        // Difficulty 3 of 5 puts the handle at 2 / 4 = 0.5.
        difficult.show(d - 1, maxDifficult);
    }

    public void onBtnLeftStage() => stepStage(-1);

    public void onBtnRightStage() => stepStage(1);

    void stepStage(int by)
    {
        if (currStagePack == null) return;
        int i = stagePackLst.IndexOf(currStagePack) + by;
        if (i < 0 || i >= stagePackLst.Count) return;
        setStagePack(i);
        stage.show(i, stagePackLst.Count);
    }
}
