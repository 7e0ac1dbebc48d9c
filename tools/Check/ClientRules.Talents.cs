/*
 * Checks the talents and the global settings against the loaded game tables and reports what would
 * break play. Talents goes through each talent's references, then the stat kinds its passives,
 * condition buffs and scales may change, then the skills it casts through Driven, and last its
 * description, where TalentValues supplies the placeholders for Filled. Settings is independent of
 * that and runs a flat list of conditions through a local Need. Both read the static Config
 * tables, so those must be loaded first.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

public static partial class ClientRules
{
    /// <summary>Kinds whose change calls the hit-point or mana callbacks again: as a condition or a scale they recurse without end.</summary>
    static readonly HashSet<StatType> Recursing =
    [
        StatType.s1_MaxHP, StatType.s2_MaxHPRatioX10000, StatType.s6_MaxMp, StatType.s7_MaxMpRatioX10000, StatType.s57_FixedMaxHP,
    ];

    /// <summary>The talents the talent screen highlights, one closing each pack.</summary>
    public static readonly int[] HighlightedTalents = [4, 8, 12];

    /// <summary>
    /// Current hit points and mana are amounts that get spent, not stats that last, so no passive
    /// or conditionBuff may name them.
    /// </summary>
    static bool Current(StatType k) => k is >= StatType.s1200_CurrentHp and <= StatType.s1203_CurrentMpRatioX10000;

    // Lasting sources re-add their entries at every refresh: effect kinds pile up and outlive the session.
    static bool Effect(StatType k) => k is >= StatType.Unbeat and <= StatType.NormalAttackBuffID || k == StatType.s57_FixedMaxHP;

    static void Talents(Sources at, string file, Problems problems)
    {
        // Serves twice: it finds duplicate numbers during the loop, and afterwards shows which
        // highlighted talents are absent.
        var numbers = new HashSet<int>();
        foreach (var t in Config.talentSetting.talentLst)
        {
            int line = at.Line(file, "no", t.no);
            string f = at.File(file);
            void Report(string what) => problems.Add(f, line, $"talent {t.no}: {what}");
            if (!numbers.Add(t.no)) Report("its number is used twice");
            if (!Config.talentPackInfo.ContainsKey(t.talent_pack_no)) Report($"talent pack {t.talent_pack_no} does not exist");
            if (!Config.infoEnchant.ContainsKey(t.enchant_material_pack_no)) Report($"enchant pack {t.enchant_material_pack_no} does not exist");
            // A req_learn_item_no of 0 or below means that learning needs no item.
            if (t.req_learn_item_no > 0 && !Config.tableInfoItem.ContainsKey(t.req_learn_item_no)) Report($"learning item {t.req_learn_item_no} does not exist");
            // Both texts are required, so a 0 is looked up like any other number, unlike a skill's
            // optional info text.
            foreach (var text in new[] { t.name_text_no, t.info_text_no })
                if (!Strings.dataMap.ContainsKey(text)) Report($"text {text} is missing");
            // Recursing is not consulted here, since a plain passive has no condition that its own
            // change could trigger again.
            foreach (var b in t.passive)
                if (Effect(b.action) || Current(b.action)) Report($"passive kind {(int)b.action} is no lasting stat");
            foreach (var c in t.conditionBuff)
                foreach (var b in c.passiveBuffs)
                {
                    // Stricter than for passives: a buff that depends on a condition must not
                    // change maximum hit points or mana, or the callback that evaluates it would
                    // run again.
                    if (Recursing.Contains(b.action) || Current(b.action) || Effect(b.action)) Report($"conditionBuff kind {(int)b.action} re-triggers its own condition or is no lasting stat");
                    // Compares by cell and not by kind: a passive on s11_PhysicalAttackPower
                    // clashes with a conditionBuff on s13_MagicAttackPower although the kinds
                    // differ.
                    if (t.passive.Any(p => SameCell(p.action, b.action))) Report($"passive and conditionBuff both change the cell of kind {(int)b.action}");
                }
            // The scaled kinds of hit points and mana follow the same rule. A kind whose
            // getMultiple is not 1 is refused because it is no plain amount.
            foreach (var m in new[] { t.multipleStatHp, t.multipleStatMp })
                if (m.use)
                    foreach (var k in m.statType)
                        if (Recursing.Contains(k) || StatBase.getMultiple(k) != 1) Report($"scaled kind {(int)k} must be a plain amount that does not change hit points or mana");
            // The use flag decides whether a block counts, so ids left in a block that is switched
            // off are not checked.
            if (t.invokePercentNormalAttack.use) Driven(t.invokePercentNormalAttack.idSkill, Report);
            if (t.stanceChangeSkill.use) Driven(t.stanceChangeSkill.idSkill, Report);
            if (t.masin.use) Driven(t.masin.idSkill, Report);
            // Both the group replaced and its replacement need at least one player skill.
            if (t.changeSkill.use)
                foreach (var g in new[] { t.changeSkill.idSkillGroupOrigin, t.changeSkill.idSkillGroupReplace })
                    if (!Config.playerTableInfoSkill.Values.Any(s => s.skillGroupId == g)) Report($"skill group {g} does not exist");
            // Runs even if the text was just reported as missing; Filled then returns without a
            // second problem.
            Filled(f, line, $"text {t.info_text_no} of talent {t.no}", t.info_text_no, TalentValues(t), problems);
        }
        // Must follow the loop, as numbers is complete only then.
        foreach (var no in HighlightedTalents)
            if (!numbers.Contains(no)) problems.Add(at.File(file), 0, $"talent {no}, which the talent screen highlights, is missing");
    }

    // What a talent's description can fill: its own values, then those of the skills it casts or swaps.
    static HashSet<string> TalentValues(InfoTalentGroup t)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        void Note(SkillGrowData g) { if (!string.IsNullOrEmpty(g.strReplace)) set.Add(g.strReplace); }
        // An id that is no player skill adds nothing; Driven reports it.
        void Skill(int id) { if (Config.playerTableInfoSkill.TryGetValue(id, out var s)) set.UnionWith(Values(s)); }
        // Only members at awakening 0 count, so a placeholder found solely in an awakened form
        // does not count as filled.
        void Group(int g) { foreach (var s in Config.playerTableInfoSkill.Values.Where(s => s.skillGroupId == g && s.skillEvolutionLv == 0)) set.UnionWith(Values(s)); }
        if (t.invokePercentNormalAttack.use) { Note(t.invokePercentNormalAttack.percentX10000); Skill(t.invokePercentNormalAttack.idSkill); }
        if (t.changeSkill.use)
        {
            // Each entry of percent can bring a placeholder of its own, so all of them are noted.
            foreach (var p in t.changeSkill.percent) Note(p.percentX10000);
            Group(t.changeSkill.idSkillGroupOrigin);
            Group(t.changeSkill.idSkillGroupReplace);
        }
        if (t.stanceChangeSkill.use) { Note(t.stanceChangeSkill.percentX10000); Skill(t.stanceChangeSkill.idSkill); }
        foreach (var b in t.passive) Note(b.value);
        // The chance and the buffs it grants are separate values; a text may show either or both.
        foreach (var c in t.conditionBuff) { Note(c.percentX10000); foreach (var b in c.passiveBuffs) Note(b.value); }
        if (t.multipleStatHp.use) Note(t.multipleStatHp.multiplePercentX10000);
        if (t.multipleStatMp.use) Note(t.multipleStatMp.multiplePercentX10000);
        if (t.masin.use) { Note(t.masin.attackSpeedRateX10000); Skill(t.masin.idSkill); }
        return set;
    }

    // Skills a talent casts need a description of their own (player skills) and no group, or they join a slot.
    static void Driven(int id, Action<string> report)
    {
        // The order matters: an unknown id has no group to test. A known skill passes only with
        // group 0.
        if (!Config.playerTableInfoSkill.TryGetValue(id, out var s)) report($"cast skill {id} is no player skill");
        else if (s.skillGroupId != 0) report($"cast skill {id} belongs to group {s.skillGroupId}");
    }

    // Attack and damage kinds of the two stances share a cell side.
    static readonly StatType[][] SharedCells =
    [
        [StatType.s11_PhysicalAttackPower, StatType.s13_MagicAttackPower],
        [StatType.s12_PhysicalAttackPowerRatioX10000, StatType.s14_MagicAttackPowerRatioX10000],
        [StatType.s23_MeleeDamageDoneRatioX10000, StatType.s25_MagicDamageDoneRatioX10000, StatType.s27_DamageDoneRatioX10000],
        [StatType.s24_PhysicalNormalAtkDamageDoneRatioX10000, StatType.s26_MagicNormalAtkDamageDoneRatioX10000],
    ];

    /// <summary>
    /// True for equal kinds or two kinds in the same row of SharedCells. s11 and s13 share a row;
    /// s11 and s12 do not, so a flat amount and its ratio may stand side by side.
    /// </summary>
    static bool SameCell(StatType a, StatType b) => a == b || SharedCells.Any(c => c.Contains(a) && c.Contains(b));

    /// <summary>
    /// 86400 is 24 × 60 × 60. Day 28 is the last that every month has, so a monthly reset set to it
    /// or earlier comes each month.
    /// </summary>
    const int SecondsPerDay = 86400, LastMonthDay = 28, SummonCategories = 6, TalentTypes = 3, Monday = 1;

    // Settings whose initial values break play: an error each frame, a reset that never comes, a colour that hides.
    static void Settings(Sources at, string file, GlobalSettingData s, Problems problems)
    {
        string f = at.File(file);
        // Each condition is judged on its own, so one run lists all wrong settings. The member
        // name both finds the line and opens the message; where a condition covers several
        // members, the one named decides the line.
        void Need(bool ok, string member, string what) { if (!ok) problems.Add(f, at.Member(file, member), $"{member}: {what}"); }
        // 0, 300 and 600 pass together. 90 fails because it leaves 30 over whole minutes, and a
        // list without 0 fails because the player could not choose never.
        Need(s.AutoPowerSaveSec.Count > 0 && s.AutoPowerSaveSec.Contains(0) && s.AutoPowerSaveSec.All(v => v % 60 == 0), "AutoPowerSaveSec", "needs whole minutes and a 0 (never)");
        // Valid indexes run from 0 to Count - 1, so an empty list fails here as well as above.
        Need(s.AutoPowerSaveDefaultIndex >= 0 && s.AutoPowerSaveDefaultIndex < s.AutoPowerSaveSec.Count, "AutoPowerSaveDefaultIndex", "must point into AutoPowerSaveSec");
        Need(s.offlineRewardTime > 0, "offlineRewardTime", "must be above 0");
        // Both bounds are exclusive: a maximum equal to offlineRewardTime or to 86400 is refused.
        Need(s.offlineRewardMaxTime > s.offlineRewardTime && s.offlineRewardMaxTime < SecondsPerDay, "offlineRewardMaxTime", "must lie between offlineRewardTime and a day");
        Need(s.resetMonth_day is >= 1 and <= LastMonthDay, "resetMonth_day", $"must be 1-{LastMonthDay}");
        Need(s.resetWeek_day == Monday, "resetWeek_day", "must be 1, the leaderboard's week");
        Need(s.RandomGuideCountPerDay > 0, "RandomGuideCountPerDay", "must be above 0");
        Need(s.SlotSetCountPerGroup <= s.SlotCountPerSet, "SlotSetCountPerGroup", "must not exceed SlotCountPerSet");
        // A null list gives a null count, which is not equal to 6, so it is reported and does not
        // throw. talentHud below works the same way.
        Need(s.summonSpeed?.Count == SummonCategories, "summonSpeed", $"needs a row for each of the {SummonCategories} summon kinds");
        Need(s.talentHud?.Count == TalentTypes, "talentHud", $"needs a row for each of the {TalentTypes} talent types");
        // The pattern rejects null and empty lists before Any looks for the Event row.
        Need(s.shopHud is { Count: > 0 } && s.shopHud.Any(h => h.shop_category_type == Defines.ShopCategory.Event), "shopHud", "needs a row for the first shop tab");
        Need(s.ClassExpPerStat > 0 && s.RandAttCount > 0, "ClassExpPerStat", "ClassExpPerStat and RandAttCount must be above 0");
        // The stack limit must be at least the longest maintain_time of all blessings; a blessing
        // lasting exactly that long still passes.
        Need(s.foodMaxStackTime > 0 && s.foodMaxStackTime < SecondsPerDay && Config.tableInfoBuffBlessing.Values.All(b => b.maintain_time <= s.foodMaxStackTime), "foodMaxStackTime", "must cover each blessing's time and stay under a day");
        Need(s.timeAttackAreaBoss > 0 && s.timeAttackUnique > 0, "timeAttackAreaBoss", "both time limits must be above 0");
        Need(s.brokenTimeMSx1000 > 0 && s.damagePercentForBrokenX10000 > 0 && s.damagePercentForWeakX10000 > 0, "brokenTimeMSx1000", "the break time and both damage bonuses must be above 0");
        // A factor of exactly 1 is allowed and leaves the value unchanged; anything lower would
        // turn the bonus into a penalty.
        Need(s.ant6SameMonsterBonusRatio >= 1, "ant6SameMonsterBonusRatio", "must be at least 1");
        Need(s.ant7ClearStep > 0, "ant7ClearStep", "must be above 0");
        // An alpha of 0 would draw deactivated items fully transparent.
        Need(s.ItemDeactiveColor.a > 0, "ItemDeactiveColor", "is invisible");
        Need(!string.IsNullOrEmpty(s.SkinDefault) && !string.IsNullOrEmpty(s.SkinTalent), "SkinDefault", "SkinDefault and SkinTalent must be set");
        Need(Config.tableInfoItem.ContainsKey(s.SpawnAreaBossItemNo) && s.SpawnAreaBossItemAmount > 0, "SpawnAreaBossItemNo", "needs an existing item and an amount");
        Need(s.MonsterResearchStatTypeDeactive > 0, "MonsterResearchStatTypeDeactive", "must be set");
        Need(s.chatMaster.Count > 0, "chatMaster", "needs at least one entry");
        Need(s.ForumBoardIDNotice > 0 && s.ForumBoardIDInGame > 0 && s.ForumBoardIDInSetting > 0, "ForumBoardIDNotice", "all three board ids must be set");
        // Accepts 1 up to and including MainMaxDifficult; a higher value would keep coupons locked
        // for good.
        Need(s.couponUseableDifficult >= 1 && s.couponUseableDifficult <= s.MainMaxDifficult, "couponUseableDifficult", "must be a difficulty that can be reached");
        Need(s.contentNotiLimits.Count > 0, "contentNotiLimits", "without entries locked menus show dots");
        Need(s.shopPackNoForNoti.Count > 0, "shopPackNoForNoti", "without entries the shop shows no dot");
        // Existing in the item table is not enough, as the item must also be found among the
        // shop's goods by Sold.
        foreach (var (member, item) in new[] { ("ItemNoADRemove", s.ItemNoADRemove), ("ItemNoOfflineReward", s.ItemNoOfflineReward) })
            Need(Config.tableInfoItem.ContainsKey(item) && Sold(item), member, $"item {item} must exist and be sold in the shop");
    }

    /// <summary>
    /// Looks in the shop_goods table's item_no column, whose cells are compared as text; the
    /// invariant culture keeps the number's form independent of the machine. A missing table or
    /// column gives false, so the item is reported as not sold.
    /// </summary>
    static bool Sold(int item) =>
        Config.configMap.TryGetValue("shop_goods", out var loader) && loader.fieldMap.data.TryGetValue("item_no", out var cells)
        && cells.Contains(item.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
