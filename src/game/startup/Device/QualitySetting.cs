/*
 * Stores the chosen graphics quality in the preferences and applies it to the app along with its
 * frame rate; Intro.SetOptions restores it at start.
 */
using Tovrin.Platform.Device;
using Tovrin.Platform.Storage;

namespace Tovrin.Game.Startup;

/// <summary>The two graphics qualities with their frame rates; the choice is remembered.</summary>
public static class QualitySetting
{
    public const int LowIdx = 0, HighIdx = 4;
    public const string Key = "tovrin_quality_index";
    const int HighFrameRate = 60, LowFrameRate = 30;

    public static void setQuality(bool high)
    {
        int level = high ? HighIdx : LowIdx;
        Prefs.SetInt(Key, level);
        App.QualityLevel = level;
        App.TargetFrameRate = high ? HighFrameRate : LowFrameRate;
    }

    public static void trySetQualityDefault()
    {
        int level = HighIdx;
        if (Prefs.HasKey(Key)) level = Prefs.GetInt(Key, HighIdx);
        else Prefs.SetInt(Key, HighIdx);
        // Any stored level above 0 counts as high and is written back as 4, so a stored 2 becomes
        // 4.
        setQuality(LowIdx < level);
    }

    public static bool qualityIsHigh()
    {
        if (!Prefs.HasKey(Key)) Prefs.SetInt(Key, HighIdx);
        return Prefs.GetInt(Key, HighIdx) > LowIdx;
    }
}
