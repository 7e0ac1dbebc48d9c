using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The class level and experience that follow from every class stat's level: a fixed experience per stat level,
/// walked up the level table. The level never falls, and one level-up may gain several levels.
/// </summary>
public static class ClassExperience
{
    /// <summary>Recomputes both; true when the class level rose.</summary>
    public static bool Refresh()
    {
        int total = (Config.settings?.ClassExpPerStat ?? 0) * Data.Player.tableClass.Values.Sum(c => c.level);
        InfoClassLv? reached = null;
        for (int lv = Data.Player.classLevel + 1; lv <= Config.MaxClassLevel; lv++)
        {
            var row = Config.getInfoClassLvFromLevel(lv);
            if (row.req_total_exp > total) break;
            reached = row;
        }
        if (reached != null)
        {
            bool rose = reached.class_lv != Data.Player.classLevel;
            Data.Player.setClassLevel(reached.class_lv);
            Data.Player.setClassExp(total - reached.req_total_exp);
            return rose;
        }
        if (Data.Player.classLevel >= Config.MaxClassLevel) return false;
        Data.Player.setClassExp(Data.Player.classLevel < 1
            ? total : total - Config.getInfoClassLvFromLevel(Data.Player.classLevel).req_total_exp);
        return false;
    }

    /// <summary>The gauge's fill and its "(exp/req)" caption below the top level; full and empty at the top.</summary>
    public static (float fill, string caption) Gauge()
    {
        if (Data.Player.classLevel >= Config.MaxClassLevel) return (1, "");
        int next = Data.Player.classLevel + 1, req = Config.getInfoClassLvFromLevel(next).req_exp;
        // A level that asks for nothing comes with the first class stat raised: the gauge counts toward the first
        // level that asks for experience, not a full "(0/0)" over a level not yet reached.
        while (req <= 0 && next < Config.MaxClassLevel) req = Config.getInfoClassLvFromLevel(++next).req_exp;
        int exp = Data.Player.classExp;
        return (req > 0 ? (float)exp / req : 1,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0}/{1})", exp, req));
    }
}
