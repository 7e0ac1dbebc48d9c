using System.Globalization;
using Tovrin.Game.Sampler;
using Tovrin.Headless;
using Tovrin.Headless.Rendering;
using static Tovrin.Game.Sampler.SamplerNames;

namespace Tovrin.Tools.Tour;

/// <summary>
/// `./dev tour DIR`: opens every screen and state by real clicks on the headless host and writes one PNG of each: the
/// game's title and login, the loading, the main display and its dialogs, then the toolkit sampler's states. A step
/// that changes nothing on screen fails the tour, since it would mean a press went nowhere.
/// </summary>
static class TourCommand
{
    const float Settle = 0.5f;
    const int FramesToTheBlow = 24;

    public static int Run(string[] args)
    {
        if (args.Length < 2) { Console.Error.WriteLine("usage: ./dev tour DIR"); return 2; }
        GameTour.Run(host => new Shots(host, args[1], "game").Take);
        using var host = new HeadlessHost(seed: 1);
        host.Driver.Probe = new UiProbe();
        Sampler.Register(host.Engine);
        host.Engine.Scenes.LoadNow(Sampler.SceneName);
        var shots = new Shots(host, args[1], "sampler");
        var d = host.Driver;

        shots.Take("sampler");
        for (int i = 0; i < 3; i++) d.Click(CountButton);
        shots.Take("button-pressed");
        d.Click(Toggle(2));
        shots.Take("toggle-third");
        d.Drag(SliderWidget, 160, 0);
        shots.Take("slider-dragged");
        d.Wheel(List, -6);
        shots.Take("list-scrolled");
        d.Drag(List, 0, -400);
        shots.Take("list-dragged");
        d.Click(TextBoxNode);
        foreach (var step in new[] { "ㅎ", "하", "한" }) d.Compose(step);
        d.Type("한");
        foreach (var step in new[] { "ㄱ", "그", "글" }) d.Compose(step);
        shots.Take("text-composing");
        d.Type("글");
        d.Type(" 입력");
        shots.Take("text-typed");
        d.Click(WeaponButton);
        shots.Take("weapon-swapped");
        d.Click(AttackButton);
        shots.Take("attack-hit", settleFrames: FramesToTheBlow);
        host.Resize(960, 720);
        shots.Take("window-narrow");
        host.Resize(1920, 800);
        shots.Take("window-wide");
        return 0;
    }

    /// <summary>Numbered PNGs of the host's frames, each required to differ from the one before.</summary>
    sealed class Shots(HeadlessHost host, string dir, string prefix)
    {
        static int count;
        string? lastHash;

        public void Take(string name) => Take(name, (int)(Settle / HeadlessHost.DefaultDelta));

        public void Take(string name, int settleFrames)
        {
            host.Step(settleFrames);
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
