using System.Numerics;
using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

// Builds the main-stage stat table: the values compound from pack to pack and from one difficulty to the next,
// in the big number's fixed-point scale, each division dropping its fraction.
public static partial class Config
{
    static void makeStatTable()
    {
        BigInteger d = InfiniteNumber.DECIMAL;
        BigInteger a = monStatBase.ap_base.Value * d, h = monStatBase.hp_base.Value * d, g = monStatBase.gp_base.Value * d;
        tableStat.Clear();
        var main = getInfoContent(Defines.ContentType.Main);
        if (main != null)
        {
            for (int step = 1; step <= main.MaxLevelOfDifficult; step++)
            {
                int n = main.tableStageCount.TryGetValue(step, out int c) ? c : 0;
                BigInteger kA = scaledFactor(getApIncFactor(step)), kH = scaledFactor(getHpIncFactor(step)), kG = scaledFactor(getGpIncFactor(step));
                var list = new List<StageStat>(n);
                for (int i = 1; i <= n; i++)
                {
                    a = grow(a, getApCorrection(step, i), kA, d);
                    h = grow(h, getHpCorrection(step, i), kH, d);
                    g = grow(g, getGpCorrection(step, i), kG, d);
                    list.Add(new StageStat { ap = new InfiniteNumber(a / d), hp = new InfiniteNumber(h / d), gp = new InfiniteNumber(g / d) });
                }
                tableStat.Add(step, list);
            }
        }
        gpRandValue = settings?.goldRandomRatio ?? 0;
    }

    // The factor times the scale, multiplied in single precision and cut to an integer.
    static BigInteger scaledFactor(float factor) => new((long)(float)(factor * (float)InfiniteNumber.DECIMAL));

    static BigInteger grow(BigInteger value, InfiniteNumber correction, BigInteger k, BigInteger d)
    {
        value += correction.Value * d;
        return value + value * k / d;
    }

    /// <summary>
    /// The stats of a main stage pack at a difficulty, stepped back by <paramref name="subStageCnt"/> packs. The
    /// difficulty and the index are clamped to the table, so a cursor past the last difficulty still finds values.
    /// </summary>
    public static StageStat getMonStat(InfoStagePack pack, int levelOfDefficult, int subStageCnt)
    {
        if (tableStat.Count == 0) return new StageStat();
        int top = tableStat.Keys.Max();
        int level = Math.Clamp(levelOfDefficult, 1, top);
        if (!tableStat.TryGetValue(level, out var list) || list.Count == 0) return new StageStat();
        int c = getInfoContent(Defines.ContentType.Main)!.getStageCount(pack, level);
        int index = subStageCnt != 0 ? c - 1 - subStageCnt : c - 1;
        return list[Math.Clamp(index, 0, list.Count - 1)];
    }
}
