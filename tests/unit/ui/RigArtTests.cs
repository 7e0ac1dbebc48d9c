using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform.Graphics;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.UI;

/// <summary>
/// The pictures of backgrounds and monsters stay in their packages at login and open with the first rig that needs
/// them: the area being played has its own, another area's come when that area, a fight or a story shows it.
/// </summary>
public class RigArtTests : WholeGameTests
{
    const string Far = "/far";

    [Fact]
    public void OnlyTheBackgroundsInUseHaveTheirPicturesLoaded()
    {
        using var run = fx.Start();
        run.EnterGame();
        string playing = Data.Stage.mainContent!.currArea.area_bg_prefab;
        string other = playing == "bg_desert" ? "bg_cave" : "bg_desert";
        Assert.True(Sprites.TryGet("rig/" + playing + Far, out _), $"the area's own background {playing} has no pictures");
        Assert.False(Sprites.TryGet("rig/" + other + Far, out _), $"{other} was loaded at login");

        Assert.NotNull(ResManager.loadWorldBG(other));
        Assert.True(Sprites.TryGet("rig/" + other + Far, out var sprite));
        Assert.True(sprite.PixelWidth > 0);
        // Asked again, it is not read twice (a second read would log the keys as taken).
        ResManager.bgMap.Clear();
        Assert.NotNull(ResManager.loadWorldBG(other));
        run.Host.Step();
        Assert.Empty(run.Host.LogSink.Failures);
    }

    [Fact]
    public void AMonstersPicturesOpenWithItsRig()
    {
        using var run = fx.Start();
        run.EnterGame();
        var monsters = Directory.GetFiles(Path.Combine(ResManager.downloadedPath, "art"), "rig_mon_*")
            .Select(f => Path.GetFileName(f)["rig_".Length..]).ToList();
        Assert.Contains("mon_fx", monsters);
        // At the first fight exactly the rigs in use, and the shared effects, have their pages.
        foreach (var rig in monsters)
            Assert.True(RigLibrary.rigs.ContainsKey(rig) || rig == "mon_fx" ? HasPage(rig) : !HasPage(rig), $"{rig}: page loaded {HasPage(rig)}");
        string unseen = monsters.First(r => !RigLibrary.rigs.ContainsKey(r) && r != "mon_fx");

        var data = RigLibrary.find(unseen);
        Assert.NotNull(data);
        Assert.True(HasPage(unseen));
        var parts = data!.Skins.SelectMany(s => s.Attachments).Select(a => a.Attachment).ToList();
        Assert.NotEmpty(parts);
        Assert.All(parts, a => Assert.True(a.Sprite != null, $"{unseen}: {a.SpriteKey} has no picture"));
        run.Host.Step();
        Assert.Empty(run.Host.LogSink.Failures);
    }

    static bool HasPage(string rig) => ResManager.assetMap.ContainsKey($"atlas/rig_{rig}_atlas_0");
}
