using System.Globalization;
using Tovrin.Game.Sampler;
using Tovrin.Headless;
using static Tovrin.Game.Sampler.SamplerNames;

namespace Tovrin.Tools.Tour;

/// <summary>
/// `./dev tour DIR`: opens every screen and state by real clicks on the headless host and writes one PNG of each.
/// Until the game has its own screens, that is the toolkit sampler's states.
/// </summary>
static class TourCommand
{
    const float Settle = 0.5f;

    public static int Run(string[] args)
    {
        if (args.Length < 2) { Console.Error.WriteLine("usage: ./dev tour DIR"); return 2; }
        string dir = args[1];
        Directory.CreateDirectory(dir);
        using var host = new HeadlessHost(seed: 1);
        host.Driver.Probe = new UiProbe();
        Sampler.Register(host.Engine);
        host.Engine.Scenes.LoadNow(Sampler.SceneName);
        var d = host.Driver;
        int shot = 0;
        void Shoot(string name)
        {
            host.Step((int)(Settle / HeadlessHost.DefaultDelta));
            string path = Path.Combine(dir, string.Create(CultureInfo.InvariantCulture, $"{++shot:00}-{name}.png"));
            host.SavePng(path);
            Console.Out.WriteLine(path);
        }

        Shoot("sampler");
        for (int i = 0; i < 3; i++) d.Click(CountButton);
        Shoot("button-pressed");
        d.Click(Toggle(2));
        Shoot("toggle-third");
        d.Drag(SliderWidget, 160, 0);
        Shoot("slider-dragged");
        d.Wheel(List, -6);
        Shoot("list-scrolled");
        d.Drag(List, 0, -400);
        Shoot("list-dragged");
        d.Click(TextBoxNode);
        foreach (var step in new[] { "ㅎ", "하", "한" }) d.Compose(step);
        d.Type("한");
        d.Compose("ㄱ");
        d.Compose("그");
        d.Compose("글");
        Shoot("text-composing");
        d.Type("글");
        d.Type(" 입력");
        Shoot("text-typed");
        d.Click(WeaponButton);
        Shoot("weapon-swapped");
        d.Click(AttackButton);
        host.Step(24);
        string path = Path.Combine(dir, string.Create(CultureInfo.InvariantCulture, $"{++shot:00}-attack-hit.png"));
        host.SavePng(path);
        Console.Out.WriteLine(path);
        return 0;
    }
}
