using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Skills;

// The detail's dealings: level-up, awakening and the exchange of spare books.
public sealed partial class PopupSkillSlot_Detail
{
    /// <summary>One level for its gold; a held button repeats it until the limit or the gold stops it.</summary>
    public void onBtnLevelup()
    {
        if (dataGroup?.main.currLevelInfo is not { } cost) return;
        var main = dataGroup.main;
        Data.Item.addCount(cost.enchant_item_no, -cost.enchant_material_amount, true);
        if (listenedEnchant != 0) Data.Item.removeListner(listenedEnchant, countListener);
        listenedEnchant = 0;
        main.setLevel(main.level + 1);
        listenEnchant();
        Data.Skill.addPassive(dataGroup);
        refreshLevel();
        refreshLevelReq();
        refreshWakeReq();
        actionRefreshItem?.Invoke();
        Data.Quest.addCount(Config.QuestType.enchant_skill_all, 0, 0);
    }

    /// <summary>The next wake step for its books: a higher level limit and, at some steps, a stronger form.</summary>
    public void onBtnWakeup()
    {
        if (dataGroup == null) return;
        var main = dataGroup.main;
        var table = SkillStock.wakeTable(main);
        int w = main.wakeLevel;
        if (w + 1 >= table.Count) return;
        int r = table[w].req_evolution_amount;
        if (SkillStock.count(main.config.item_no) < r) return;
        main.wakeLevel = w + 1;
        main.levelLimit = table[w + 1].skill_max_lv;
        Data.Item.addCount(main.config.item_no, -r, true);
        Data.Skill.removePassive(dataGroup);
        dataGroup.refreshCurrSkill();
        Data.Skill.addPassive(dataGroup);
        refreshSkillName();
        refreshLevel();
        refreshLevelReq();
        actionRefreshItem?.Invoke();
        ContentNoti.check_skill_evolution(dataGroup);
        SoundMan.Instance?.playEffect(SkillSounds.Awaken, 1);
        UiNotice.Show(SkillTexts.Awakened);
    }

    /// <summary>Explains the exchange; when the notice closes, however it closes, every spare book is exchanged.</summary>
    public void onBtnChange()
    {
        var notice = PopupManager.show<PopupNoti_OK>();
        if (notice == null) return;
        notice.play(Strings.get(SkillTexts.ConvertExplain), Strings.get(SkillTexts.ConvertButton));
        notice.addCloseCallback(() =>
        {
            SkillConversion.convertAll();
            // A screen closed meanwhile has handed its cells back: only an open one refreshes them.
            if (isShow) actionAllRefreshItem?.Invoke();
        });
    }
}
