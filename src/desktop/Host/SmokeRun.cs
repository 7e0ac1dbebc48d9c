/*
 * Runs the host for a fixed number of frames, reads the last one's pixels back inside the frame
 * callback, and passes if enough of them differ from the engine's clear colour.
 */
using Tovrin.Desktop.Sdl;
using Tovrin.Platform;

namespace Tovrin.Desktop.Host;

/// <summary>Proves the window works: a couple of seconds of frames, then the last one read back must show a picture.</summary>
static class SmokeRun
{
    const int Frames = 120;
    /// <summary>Share of pixels that must differ from the clear colour.</summary>
    const double MinDrawnShare = 0.05;

    public static bool Run(DesktopHost host, Engine engine)
    {
        // Stays -1 if the loop ends before the last frame's callback, which tells an early close
        // from a blank window, whose share is 0 or more.
        double drawn = -1;
        int calls = 0;
        host.Run(Frames, frame =>
        {
            if (frame != Frames - 1) return;
            calls = host.Device.LastDrawCalls;
            drawn = DrawnShare(host.Device.ReadPixels(out _, out _), engine.ClearColor);
        });
        string line = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"smoke: {Frames} frames, {calls} draw calls, {drawn * 100:0.0} % of the window drawn");
        Log.Info(line);
        Console.Out.WriteLine(line);
        if (drawn >= MinDrawnShare) return true;
        Console.Error.WriteLine(drawn < 0 ? "tovrin: the smoke run closed before its last frame" : "tovrin: the window stayed blank");
        return false;
    }

    static double DrawnShare(byte[] rgba, Platform.Graphics.Color clear)
    {
        byte r = ToByte(clear.R), g = ToByte(clear.G), b = ToByte(clear.B);
        long differ = 0, count = rgba.Length / 4;
        // Four bytes a pixel, alpha ignored; a channel up to 2 steps off still counts as the clear
        // colour.
        for (int i = 0; i < rgba.Length; i += 4)
            if (Math.Abs(rgba[i] - r) > 2 || Math.Abs(rgba[i + 1] - g) > 2 || Math.Abs(rgba[i + 2] - b) > 2) differ++;
        return count == 0 ? 0 : (double)differ / count;
    }

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 128, and 1 gives 255.5, cut
    /// to 255.
    /// </summary>
    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0, 1) * 255 + 0.5f);
}
