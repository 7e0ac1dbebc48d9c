using System.Globalization;
using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>A level-scaled value of a description and the divisor it is shown by (1: as a whole big number).</summary>
public class UISkillValue
{
    public SkillGrowData value = new();
    public InfiniteNumber devideValue = 1;
}

/// <summary>
/// A description template from the text table whose placeholders are filled with a skill's, buff's or talent's
/// level-scaled values. The values are collected once, in a fixed order; each refresh evaluates them at a level.
/// </summary>
public class UIString
{
    const int Thousandths = 1000;
    const int TenThousandths = 10000;

    public readonly List<UISkillValue> uiValueLst = new();
    public string uiString = "";
    public string uiStringOrigin = "";

    public void make(int textNo) => uiStringOrigin = textNo <= 0 ? "" : Strings.get(textNo);

    public void make(int textNo, InfoSkill configSkill)
    {
        make(textNo);
        foreach (var act in configSkill.actList)
        {
            foreach (var stat in act.statData) addData(stat.value, divisorOf(stat.type));
            foreach (int id in act.buffDataActive) addDataBuff(Config.getBuffActive(id));
            foreach (int id in act.buffDataRandActive)
                foreach (var buff in Config.getBuffRandActive(id)) addDataBuff(buff);
        }
    }

    static int divisorOf(SkillStatType type) => type switch
    {
        SkillStatType.TimeMSx1000 or SkillStatType.IntervalMSx1000 or SkillStatType.DelayMSx1000 => Thousandths,
        SkillStatType.RatioX10000 or SkillStatType.SplashRangeX10000 => TenThousandths,
        _ => 1,
    };

    public void addData(SkillGrowData data, InfiniteNumber devideValue)
    {
        if (!string.IsNullOrEmpty(data.strReplace)) uiValueLst.Add(new UISkillValue { value = data, devideValue = devideValue });
    }

    public void addData(UIString strData) => uiValueLst.AddRange(strData.uiValueLst);

    // A group's duration, its stat changes and finishing changes, then those of the group that follows it. A
    // follow-up chain that comes back to a group already on it stops there, so a cycle in the file cannot recurse.
    void addDataBuff(InfoBuffGroupActive bActive)
    {
        var chain = new HashSet<int>();
        for (var group = bActive; group != null;)
        {
            if (!chain.Add(group.common.id)) break;
            addData(group.common.durationMSx1000, Thousandths);
            foreach (var buff in group.common.buffs) addData(buff.value, StatBase.getMultiple(buff.action));
            foreach (var buff in group.finishActions) addData(buff.value, StatBase.getMultiple(buff.action));
            group = group.common.idFinishBuff > 0 ? Config.getBuffActive(group.common.idFinishBuff) : null;
        }
    }

    public string refreshStr(int level, int maxLevel)
    {
        string text = uiStringOrigin;
        foreach (var entry in uiValueLst)
        {
            var v = entry.value.getValue(level, maxLevel);
            string number;
            if (entry.devideValue > 1)
            {
                double d = Math.Abs(Math.Round(InfiniteUtil.devide(v, entry.devideValue), Math.Clamp(entry.value.decimal_point_display, 0, 15), MidpointRounding.ToEven));
                number = d.ToString(CultureInfo.InvariantCulture);
            }
            else number = UtilString.toUnitStrAbs(new InfiniteNumber(System.Numerics.BigInteger.Abs(v.Value)));
            text = text.Replace(entry.value.strReplace!, number, StringComparison.Ordinal);
        }
        return uiString = text;
    }
}
