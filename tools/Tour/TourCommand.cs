using System.Globalization;
using Tovrin.Headless;
using Tovrin.Headless.Rendering;

namespace Tovrin.Tools.Tour;

/// <summary>
/// `./dev tour DIR`: opens every screen and state by real clicks on the headless host and writes one PNG of each: the
/// game's title and login, the loading, the main display, its screens and dialogs. A step that changes nothing on
/// screen fails the tour, since it would mean a press went nowhere.
/// </summary>
static class TourCommand
{
    const float Settle = 0.5f;

    public static readonly CommandLine.Syntax Syntax = new("tour", "open every screen by real clicks without a display and write a PNG of each",
        [], [new("DIR", "the folder the pictures are written to")]);

    public static int Run(CommandLine.Parsed a)
    {
        string dir = a.Operand("DIR")!;
        GameTour.Run(host => new Shots(host, dir, "game").Take);
        return 0;
    }

    /// <summary>Numbered PNGs of the host's frames, each required to differ from the one before.</summary>
    sealed class Shots(HeadlessHost host, string dir, string prefix)
    {
        static int count;
        string? lastHash;

        public void Take(string name)
        {
            host.Step((int)(Settle / HeadlessHost.DefaultDelta));
            var pixels = host.Render();
            string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels));
            if (hash == lastHash) throw new HeadlessFailure($"the tour step before '{name}' changed nothing on screen");
            lastHash = hash;
            Directory.CreateDirectory(dir);
            string path = Path.Combine(dir, string.Create(CultureInfo.InvariantCulture, $"{++count:00}-{(name.StartsWith(prefix, StringComparison.Ordinal) ? name : prefix + "-" + name)}.png"));
            PngWriter.Save(path, pixels, host.Device.PixelWidth, host.Device.PixelHeight);
            Console.Out.WriteLine(path);
        }
    }
}
