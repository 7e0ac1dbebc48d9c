/*
 * Finds the area and stage pack that belong to the spawn group given to setData, then works out
 * which difficulties can be chosen and preselects one. The slider and the step buttons end in
 * selectDifficult, which sets the handle, buttons and caption and calls refresh for the rest.
 * infoStagePack marks a usable choice: while it is null, refresh and moveToCurrStagePack do
 * nothing. The first setData that finds a pack subscribes to item count and boss mode changes, and
 * close ends that.
 */
using System.Globalization;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The chosen boss: where it lives, the difficulties at which it can be sought (from its area's opening up to the
/// highest reached; at the highest only once its pack was reached there), the start, and the boss-challenge toggle
/// with the count of the summon item it spends.
/// </summary>
public sealed class PopupBossSelect_Detail : Component
{
    public Node objEmpty = null!, objInfo = null!, objSlideArea = null!, objOutOfReach = null!;
    public Image monIcon = null!, monFrame = null!, reqIcon = null!;
    public Label lbMonName = null!, lbStagePack = null!, lbReqCount = null!;
    public StepSlider difficult = null!;
    public Button btnGo = null!, tgUseBossSpawn = null!;
    public Label lbToggle = null!, lbModeExplain = null!;
    public DataContent? mainContent;
    public InfoStage? infoStage;
    public InfoStagePack? infoStagePack;
    public InfoMonster? infoMon;
    /// <summary>
    /// A selectedDifficult of -1 means none is chosen, and moveToCurrStagePack then does nothing.
    /// </summary>
    public int minDifficult, maxDifficult, selectedDifficult = -1;
    bool listening;
    /// <summary>
    /// One delegate kept for both calls, so that removeListner gets the very object that addListner
    /// got.
    /// </summary>
    readonly Action<int> itemListener;

    public PopupBossSelect_Detail() => itemListener = onChangeItem;

    static int SpawnItemNo => Config.settings?.SpawnAreaBossItemNo ?? 0;

    public void setData(int spawnPackNo, int bossMonNo)
    {
        var content = Data.Stage.getMainContent();
        infoStagePack = null;
        if (content != null)
            foreach (var area in content.config.tableInfoArea.Values)
            {
                if (area.area_boss_mon_group_pack_no != spawnPackNo) continue;
                // A matching area counts only if one of its packs has an AREA_BOSS stage;
                // otherwise the search goes on.
                var pack = content.config.getInfoStagePack(area)?.FirstOrDefault(p =>
                    content.config.getInfoStage(p).Exists(s => s.stage_type == Defines.StageType.AREA_BOSS));
                if (pack == null) continue;
                infoStagePack = pack;
                minDifficult = area.subMain?.open_difficulty ?? 1;
                break;
            }
        if (content == null || infoStagePack == null) { setEmpty(); return; }

        objInfo.SetActive(true);
        objEmpty.SetActive(false);
        // Cleared before the reach test, so a boss out of reach does not inherit the difficulty
        // chosen for the previous one.
        selectedDifficult = -1;
        mainContent = content;
        infoStage = content.config.getFirstStage(infoStagePack);
        infoMon = Config.getInfoMonster(bossMonNo);
        // setData runs for each boss chosen, and the flag keeps the handlers from being added
        // twice.
        if (!listening)
        {
            listening = true;
            Data.Item.addListner(SpawnItemNo, itemListener);
            GlobalEvent.onChangeMasukUseMode += refreshUseBossSpawn;
        }
        var spawnItem = Config.validItem(SpawnItemNo) ? Config.getInfoItem(SpawnItemNo) : null;
        reqIcon.Sprite = spawnItem != null ? ResManager.ItemImage(spawnItem.image) : null;
        reqIcon.Enabled = reqIcon.Sprite != null;

        if (!outOfReach)
        {
            int m = content.maxDifficult;
            maxDifficult = m;
            // With a top of 5 and the pack not reached there, 4 is preselected. That cannot fall
            // below minDifficult, because outOfReach has already ruled out a top equal to it.
            // Otherwise lastDifficult is taken if it lies in the range, else the top.
            int first = m >= 2 && aheadAtTop ? m - 1
                : content.lastDifficult >= minDifficult && content.lastDifficult <= maxDifficult ? content.lastDifficult
                : maxDifficult;
            selectDifficult(first);
        }
        // selectDifficult has already refreshed a boss in reach; this call serves the one out of
        // reach.
        refresh();
        refreshToggleUseMasuk();
        refreshUseBossSpawn();
    }

    /// <summary>The player has not yet come to the boss's pack at the highest difficulty.</summary>
    bool aheadAtTop => mainContent != null && infoStage != null && mainContent.maxStage < infoStage.id;

    /// <summary>
    /// With an opening difficulty of 3, a top of 2 is out of reach, and so is a top of 3 while the
    /// pack is not reached there; a top of 4 leaves at least 3 open.
    /// </summary>
    bool outOfReach => mainContent == null || mainContent.maxDifficult < minDifficult
        || (mainContent.maxDifficult == minDifficult && aheadAtTop);

    public void setEmpty()
    {
        objInfo.SetActive(false);
        objEmpty.SetActive(true);
        infoStagePack = null;
    }

    public void selectDifficult(int d)
    {
        selectedDifficult = d;
        int span = maxDifficult - minDifficult;
        // From 3 to 7, difficulty 5 sits at 2 / 4 = 0.5. A single difficulty has no span to divide
        // by, so the handle goes to the end. Setting it without notice keeps onSlide from calling
        // back in here.
        difficult.slider.SetValueWithoutNotify(span <= 0 ? 1 : (float)(d - minDifficult) / span);
        difficult.setButtons(d > minDifficult, d < maxDifficult);
        difficult.caption.Text = Strings.Format(StageTexts.Difficulty, d);
        refresh();
    }

    public void refresh()
    {
        if (infoMon == null || infoStagePack == null || mainContent == null) return;
        MonsterFace.show(monIcon, monFrame, infoMon);
        lbMonName.Text = MonsterFace.met(infoMon) ? Strings.get(infoMon.nameId) : Strings.get(StageTexts.Unknown);
        lbStagePack.Text = Strings.get(infoStagePack.stage_name_text_no);
        // A boss of a pack not reached yet cannot be fought: its room says why instead of standing empty.
        objOutOfReach.SetActive(outOfReach);
        if (outOfReach)
        {
            objSlideArea.SetActive(false);
            btnGo.Interactable = false;
            return;
        }
        objSlideArea.SetActive(true);
        int m = mainContent.maxDifficult;
        btnGo.Interactable = !(selectedDifficult > m || (selectedDifficult == m && aheadAtTop));
        maxDifficult = m;
    }

    public void refreshToggleUseMasuk()
    {
        var need = Config.settings?.SpawnAreaBossItemAmount ?? 0;
        var owned = Data.Item.getCount(SpawnItemNo);
        lbModeExplain.Text = Strings.Format(StageTexts.ModeExplain,
            Config.validItem(SpawnItemNo) ? Strings.get(Config.getInfoItem(SpawnItemNo).name_text_no) : "", need.ToString());
        // Owning exactly the needed amount counts as enough.
        string colour = owned < need ? "#d00505" : "#4eff00";
        lbReqCount.Text = string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>/{2}", colour, owned.ToString(), need.ToString());
    }

    public void refreshUseBossSpawn()
    {
        bool on = Data.Stage.useMasuk;
        Kit.SetKind(tgUseBossSpawn, on ? ButtonKind.Gold : ButtonKind.Blue);
        lbToggle.Text = Strings.get(on ? StageTexts.ModeOn : StageTexts.ModeOff);
        tgUseBossSpawn.Node.Name = on ? BossToggleOn : BossToggleOff;
    }

    public const string BossToggleOn = "TgBossSpawnOn", BossToggleOff = "TgBossSpawnOff";

    public void onChangeItem(int itemNo) => refreshToggleUseMasuk();

    public void moveToCurrStagePack()
    {
        if (infoStagePack != null && selectedDifficult >= 1) StageMove.moveTo(selectedDifficult, infoStagePack.id);
    }

    public void close()
    {
        if (!listening) return;
        listening = false;
        Data.Item.removeListner(SpawnItemNo, itemListener);
        GlobalEvent.onChangeMasukUseMode -= refreshUseBossSpawn;
    }

    /// <summary>
    /// Rounds down: from 3 to 7, a value of 0.6 gives 3 + 2 = 5, and selectDifficult then snaps the
    /// handle to 0.5. Only the far end gives 7.
    /// </summary>
    public void onSlide(float value) => selectDifficult(minDifficult + (int)MathF.Floor(value * (maxDifficult - minDifficult)));

    public void onBtnLeftDifficult()
    {
        if (selectedDifficult > minDifficult) selectDifficult(selectedDifficult - 1);
    }

    public void onBtnRightDifficult()
    {
        if (selectedDifficult < maxDifficult) selectDifficult(selectedDifficult + 1);
    }

    public void onTgBossSpawn()
    {
        // The button is not redrawn here but in refreshUseBossSpawn, which listens to
        // onChangeMasukUseMode.
        Data.Stage.useMasuk = !Data.Stage.useMasuk;
        bool on = Data.Stage.useMasuk;
        UiNotice.Show(on ? StageTexts.ChallengeOn : StageTexts.ChallengeOff, on ? UiNotice.LobbyIcon : UiNotice.SystemIcon);
    }
}
