/*
 * Checks the stage progress of the main content: where a fresh save starts, what a save and a new
 * login bring back, and when the mode toggles signal. Login loads the shipped stage tables and
 * calls init, after which each test calls load with its own document. Progress and scenario marks
 * travel through the document, while the two toggles go through the device store that StateScope
 * sets up, so both have to be in place for a full round trip.
 */
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Progress;

// The shipped test stages: packs 10 and 11 (area 1), 20, 22 and 21 (area 2, from difficulty 2), 30 (area 3);
// stages 101 and 102 in pack 10, one stage in each other pack.
[Collection("Config")]
public class StageTests
{
    static StateScope Login()
    {
        var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        TableFixture.Load(new GlobalSettingData { MainMaxDifficult = 2 },
            TableFixture.Source("area_stage_pack"), TableFixture.Source("stage_pack"), TableFixture.Source("stage"));
        Data.Stage.init();
        return scope;
    }

    /// <summary>
    /// Joins difficulty, pack and stage, as in 1/10/101, so one assert covers the whole cursor.
    /// </summary>
    static string Position(DataContent c) => $"{c.lastDifficult}/{c.currStagePack.id}/{c.currStage.id}";

    [Fact]
    public void AFreshSaveStartsEveryCursorAtTheBeginningAndRaisesBothToggleSignalsBossSummonFirst()
    {
        using var scope = Login();
        var signals = new List<string>();
        // Both handlers write to one list, which makes the order of the two signals visible.
        Action masuk = () => signals.Add("masuk"), loop = () => signals.Add("loop");
        GlobalEvent.onChangeMasukUseMode += masuk;
        GlobalEvent.onChangeLoopMode += loop;
        try
        {
            Data.Stage.load(new ServerDataValue());
        }
        finally
        {
            GlobalEvent.onChangeMasukUseMode -= masuk;
            GlobalEvent.onChangeLoopMode -= loop;
        }

        var main = Data.Stage.getMainContent()!;
        // The three ways to reach the content must give the same object, or a cursor moved through
        // one would not be seen through the others.
        Assert.Same(main, Data.Stage.currContent());
        Assert.Same(main, Data.Stage.getContent(Defines.ContentType.Main));
        Assert.Equal("1/10/101", Position(main));
        Assert.Equal((1, 1, 1), (main.maxDifficult, main.maxArea, main.maxStagePack));
        Assert.Equal(new[] { "masuk", "loop" }, signals);
    }

    [Fact]
    public void SaveThenLoadKeepsTheMainCursorScenarioMarksAndTogglesAndDropsResumeRowsOfShownPacks()
    {
        using var scope = Login();
        var doc = new ServerDataValue();
        doc.stage.shownEvtScenario.Add(5);
        doc.stage.evtScenarioSave.Add(new OwnEvtScenario { packNo = 5, lastSave = 50 });   // shown and resumable
        doc.stage.evtScenarioSave.Add(new OwnEvtScenario { packNo = 6, lastSave = 60 });
        Data.Stage.load(doc);
        // Pack 5 is already marked as shown, so its saved position 50 is dropped and 0, meaning
        // nothing to resume, comes back.
        Assert.Equal(0, Data.Stage.getsavedEvtShown(5));
        Assert.Equal(60, Data.Stage.getsavedEvtShown(6));

        var main = Data.Stage.getMainContent()!;
        // A stage of -1 leaves the choice to select, which lands on 221, the one stage of pack 22.
        main.select(2, 22, -1);
        (main.maxDifficult, main.maxArea, main.maxStagePack, main.maxStage) = (2, 2, 22, 221);
        main.enteredArea.UnionWith(new[] { 1, 2 });
        Data.Stage.setShown(3);
        // Marking twice must leave a single entry in the save.
        Data.Stage.setShown(3);
        Data.Stage.saveEvtShown(7, 70);
        // A later position replaces the earlier one for the same pack, so 71 is saved and 70 is
        // gone.
        Data.Stage.saveEvtShown(7, 71);
        // Marking pack 6 as shown also removes its resume position 60.
        Data.Stage.setEvtShown(6);
        Data.Stage.isLoop = true;
        Data.Stage.useMasuk = true;
        Data.Stage.saveTest(doc);

        Assert.Equal(new[] { 3 }, doc.stage.shownScenario);
        Assert.Equal(new[] { 5, 6 }, doc.stage.shownEvtScenario);
        Assert.Equal(new[] { (7, 71) }, doc.stage.evtScenarioSave.Select(e => (e.packNo, e.lastSave)));
        Assert.Equal(2, doc.stage.mainContent.idContent);

        // The next login: the toggles come back from the device, the rest from the document.
        Data.Stage.isLoop = false;
        // Writing the toggles here does not change what is stored: after the load both are true
        // again, as they were at saveTest.
        Data.Stage.useMasuk = false;
        Data.Stage.init();
        Data.Stage.load(doc);
        main = Data.Stage.getMainContent()!;
        Assert.Equal("2/22/221", Position(main));
        Assert.Equal((2, 2, 22, 221), (main.maxDifficult, main.maxArea, main.maxStagePack, main.maxStage));
        // Sorted before comparing, because a set promises no order.
        Assert.Equal(new[] { 1, 2 }, main.enteredArea.Order());
        Assert.True(Data.Stage.isShown(3));
        Assert.True(Data.Stage.isEvtShown(6));
        Assert.Equal(0, Data.Stage.getsavedEvtShown(6));
        Assert.Equal(71, Data.Stage.getsavedEvtShown(7));
        Assert.True(Data.Stage.isLoop);
        Assert.True(Data.Stage.useMasuk);
    }

    [Fact]
    public void SetContentOfTheCurrentTypeKeepsTheCursorAndToggleWritesAlwaysSignal()
    {
        using var scope = Login();
        Data.Stage.load(new ServerDataValue());
        var current = Data.Stage.currContent();
        // Puts a different object in the map, so a setContent that took the entry again for the
        // current type would be noticed by the next assert.
        Data.Stage.contentMap[Defines.ContentType.Main] = new DataContent(Config.getInfoContent(Defines.ContentType.Main)!);
        Data.Stage.setContent(Defines.ContentType.Main);
        Assert.Same(current, Data.Stage.currContent());

        int loops = 0;
        Action count = () => loops++;
        GlobalEvent.onChangeLoopMode += count;
        try
        {
            Data.Stage.isLoop = false;
            // The value does not change in this write, yet it signals too, which makes two signals
            // for two writes.
            Data.Stage.isLoop = false;
        }
        finally { GlobalEvent.onChangeLoopMode -= count; }
        Assert.Equal(2, loops);
    }
}
