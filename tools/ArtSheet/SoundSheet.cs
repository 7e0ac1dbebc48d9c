using System.Globalization;
using SkiaSharp;
using Tovrin.Platform.Audio;
using Tovrin.Platform.Audio.Scores;

namespace Tovrin.Tools.ArtSheet;

/// <summary>
/// DIR/sounds.png: a row per sound with its length, loudness and peak, its waveform (the span of each column's samples)
/// under its loudness envelope, and, for music, the 20 ms around its loop point (its end followed by its start) drawn
/// large, where a click would show as a step; for an effect, its spectrum in third-octave bands (0 to -60 dB) instead,
/// with its brightness, noisiness, attack and decay beside its name (<see cref="SoundFigures"/>). The same figures go to
/// DIR/sounds.txt, a line a sound; each music track goes to DIR/music/NAME.wav as the game holds it.
/// </summary>
static class SoundSheet
{
    const int Wave = 900, Seam = 240, RowHeight = 90, Head = 290, Margin = 12, Gap = 10;
    const double SeamSeconds = 0.01;

    /// <summary>Writes the sheet and the lines; returns a line a music track (<see cref="MusicLine"/>).</summary>
    public static IReadOnlyList<string> Write(ArtLibrary lib, string folder)
    {
        var music = new List<string>();
        if (lib.Sounds.Count == 0) return music;
        int width = Margin * 2 + Head + Wave + Gap + Seam, height = Margin * 2 + lib.Sounds.Count * (RowHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SheetPainter.Back);
        float y = Margin;
        var lines = new List<string>();
        foreach (var (key, packed) in lib.Sounds)
        {
            // Music is kept compressed and effects as 16-bit samples; the sheet reads what a player hears, decoded.
            var clip = packed.IsCompressed || packed.IsPcm16 ? new AudioClip(packed.Name, packed.SampleRate, packed.Channels, packed.Decoded()) : packed;
            var figures = SoundFigures.Of(clip);
            float peak = clip.Samples.Length == 0 ? 0 : clip.Samples.Max(Math.Abs);
            SheetPainter.Text(canvas, key, Margin, y + 20, Head - 8, 15);
            SheetPainter.Text(canvas, string.Create(CultureInfo.InvariantCulture, $"{clip.Length:0.00} s, {Mixdown.RmsDb(clip.Samples):0.0} dB RMS"), Margin, y + 42, Head - 8, 12, SheetPainter.Dim);
            SheetPainter.Text(canvas, string.Create(CultureInfo.InvariantCulture, $"peak {peak:0.00}"), Margin, y + 60, Head - 8, 12, peak >= 0.99f ? new SKColor(0xff, 0x50, 0x50) : SheetPainter.Dim);
            string shape = string.Create(CultureInfo.InvariantCulture, $"centroid {figures.CentroidHz:0} Hz, flat {figures.Flatness:0.00}, attack {figures.AttackMs:0} ms, decay {figures.DecayMs:0} ms");
            SheetPainter.Text(canvas, shape, Margin, y + 78, Head - 8, 10, SheetPainter.Dim);
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{key}: {clip.Length:0.00} s, {Mixdown.RmsDb(clip.Samples):0.0} dB RMS, peak {peak:0.00}, {shape}"));
            if (key.StartsWith(MusicPrefix, StringComparison.Ordinal))
            {
                music.Add(MusicLine(key, packed));
                // The track as the game holds it, to listen to or measure.
                Directory.CreateDirectory(Path.Combine(folder, "music"));
                File.WriteAllBytes(Path.Combine(folder, "music", packed.Name + ".wav"), packed.IsCompressed ? WavFile.EncodeCompressed(packed) : WavFile.Encode(packed));
            }
            var wave = new SKRect(Margin + Head, y, Margin + Head + Wave, y + RowHeight);
            Draw(canvas, clip, 0, clip.Frames, wave);
            DrawEnvelope(canvas, figures.Envelope, wave);
            int around = Math.Min(clip.Frames / 2, (int)(SeamSeconds * clip.SampleRate));
            var right = new SKRect(Margin + Head + Wave + Gap, y, width - Margin, y + RowHeight);
            if (key.StartsWith(MusicPrefix, StringComparison.Ordinal)) DrawSeam(canvas, clip, around, right);
            else DrawBands(canvas, figures.Bands, right);
            y += RowHeight + Gap;
        }
        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, "sounds.txt"), lines);
        string path = Path.Combine(folder, "sounds.png");
        SheetPainter.Save(surface, path);
        return music;
    }

    // A music track's length, where it loops, and what it takes to keep. Every track loops whole: at its end it goes on from its start, so the loop point is its start and it repeats
    // after its whole length.
    static string MusicLine(string key, AudioClip clip)
    {
        double mb = clip.IsCompressed ? clip.Blocks.Length / 1e6 : clip.Frames * clip.Channels * (double)(clip.IsPcm16 ? sizeof(short) : sizeof(float)) / 1e6;
        string kept = clip.IsCompressed ? "IMA ADPCM" : clip.IsPcm16 ? "16-bit samples" : "float samples";
        return string.Create(CultureInfo.InvariantCulture,
            $"music {key[MusicPrefix.Length..]}: {clip.Length:0.00} s, loops at its end back to 0.00 s (repeats after {clip.Length:0.0} s); {kept}, {mb:0.0} MB held while it plays");
    }

    const string MusicPrefix = "sound/bgm/";

    static float Mono(AudioClip c, int frame) =>
        c.Channels == 1 ? c.Samples[frame] : (c.Samples[frame * 2] + c.Samples[frame * 2 + 1]) / 2;

    static void Frame(SKCanvas canvas, SKRect box)
    {
        using var back = new SKPaint { Color = new SKColor(0x12, 0x0d, 0x1a) };
        using var mid = new SKPaint { Color = new SKColor(0x3a, 0x33, 0x48), StrokeWidth = 1 };
        canvas.DrawRect(box, back);
        canvas.DrawLine(box.Left, box.MidY, box.Right, box.MidY, mid);
    }

    static void Draw(SKCanvas canvas, AudioClip clip, int from, int to, SKRect box)
    {
        Frame(canvas, box);
        using var ink = new SKPaint { Color = new SKColor(0x7a, 0xd0, 0xff), StrokeWidth = 1 };
        int columns = (int)box.Width;
        for (int c = 0; c < columns && to > from; c++)
        {
            int a = from + (int)((long)(to - from) * c / columns), b = Math.Max(a + 1, from + (int)((long)(to - from) * (c + 1) / columns));
            float lo = 1, hi = -1;
            for (int f = a; f < b && f < clip.Frames; f++) { float v = Mono(clip, f); lo = Math.Min(lo, v); hi = Math.Max(hi, v); }
            canvas.DrawLine(box.Left + c, box.MidY - hi * box.Height / 2, box.Left + c, box.MidY - lo * box.Height / 2 + 1, ink);
        }
    }

    // The loudness envelope over the waveform, on the same scale: the shape of the attack and the decay.
    static void DrawEnvelope(SKCanvas canvas, float[] envelope, SKRect box)
    {
        if (envelope.Length < 2) return;
        using var ink = new SKPaint { Color = new SKColor(0xff, 0xb2, 0x3f), StrokeWidth = 1.5f, IsAntialias = true };
        float px = 0, py = 0;
        for (int i = 0; i < envelope.Length; i++)
        {
            float x = box.Left + box.Width * i / (envelope.Length - 1), y = box.MidY - envelope[i] * box.Height / 2;
            if (i > 0) canvas.DrawLine(px, py, x, y, ink);
            (px, py) = (x, y);
        }
    }

    // Third-octave bands from low to high, each bar its level from -60 dB (nothing) to the strongest band (full height).
    static void DrawBands(SKCanvas canvas, float[] bands, SKRect box)
    {
        Frame(canvas, box);
        using var ink = new SKPaint { Color = new SKColor(0x8c, 0xe0, 0x8c) };
        float w = box.Width / Math.Max(1, bands.Length);
        for (int i = 0; i < bands.Length; i++)
        {
            float level = Math.Clamp(1 + bands[i] / 60, 0, 1);
            canvas.DrawRect(new SKRect(box.Left + i * w + 1, box.Bottom - level * box.Height, box.Left + (i + 1) * w - 1, box.Bottom), ink);
        }
    }

    // The clip's last frames, then its first: a loop must pass through the middle line without a step.
    static void DrawSeam(SKCanvas canvas, AudioClip clip, int around, SKRect box)
    {
        Frame(canvas, box);
        if (around < 2) return;
        using var ink = new SKPaint { Color = new SKColor(0xff, 0xd0, 0x70), StrokeWidth = 1.5f, IsAntialias = true };
        using var mark = new SKPaint { Color = new SKColor(0xff, 0x50, 0x70), StrokeWidth = 1 };
        canvas.DrawLine(box.MidX, box.Top, box.MidX, box.Bottom, mark);
        int n = around * 2;
        float px = 0, py = 0;
        for (int i = 0; i < n; i++)
        {
            int frame = i < around ? clip.Frames - around + i : i - around;
            float x = box.Left + box.Width * i / (n - 1), y = box.MidY - Mono(clip, frame) * box.Height / 2;
            if (i > 0) canvas.DrawLine(px, py, x, y, ink);
            (px, py) = (x, y);
        }
    }
}
