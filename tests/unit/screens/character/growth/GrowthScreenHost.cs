using Tovrin.Game.Screens.Summon;
using Tovrin.Game.UI.Art;
using Tovrin.Platform.Graphics;
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.State.EndToEnd;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.UI;

namespace Tovrin.Tests.Screens.Character.Growth;

/// <summary>
/// A logged-in new account on the shipped tables with the UI layers, and the growth screen opened as the menu opens
/// it. The art packages are not loaded here: the kit's pictures stand in for the growth, class and item pictures.
/// </summary>
public sealed class GrowthScreenHost : IDisposable
{
    static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0);
    readonly StateScope scope = new(Start);
    readonly IRankServer? rankServer;
    SpriteAtlas pictures = new("growth-test");

    public GrowthScreenHost()
    {
        // The login comes before the host takes the log: the shipped tables log one routine lookup miss there.
        // A game started by an earlier test leaves its rank client behind; this account plays offline.
        rankServer = Data.Rank.server;
        // A game run before leaves the hero's rig behind without its pictures; this host draws without the art.
        Tovrin.Game.Battle.RigLibrary.rigs.Clear();
        Data.Rank.server = null;
        LoginKit.LoadShippedTables();
        Hero = new PlayerStat();
        HeroTemplate.Default.applyTo(Hero);
        LoginKit.Login();
        Ui = new UiHost();
        // For looking by eye, TOVRIN_ART may name a packed art folder: the real pictures then replace the stand-ins.
        var art = Environment.GetEnvironmentVariable("TOVRIN_ART");
        if (!string.IsNullOrEmpty(art) && Directory.Exists(art))
        {
            pictures = Tovrin.Tools.ArtSheet.ArtLibrary.Load(art).Sprites;
            Sprites.Register(pictures);
            Hero.refreshAll(Hero.currStance);
            return;
        }
        var stand = Sprites.Find(KitSprites.Orb)!.Value;
        foreach (var g in Config.growthInfo.Values)
        {
            pictures.Add("image/playerstate/grow/" + g.image, stand);
            pictures.Add("image/playerstate/grow/" + g.max_image, stand);
        }
        foreach (var c in Config.classInfo.Values) pictures.Add("image/playerstate/class/class_" + c.image, stand);
        var coin = Sprites.Find(KitSprites.Coin)!.Value;
        foreach (var item in Config.tableInfoItem.Values)
            if (item.image.Length > 0) pictures.Add("image/item/image/" + item.image, coin);
        foreach (var grade in Config.tableItemGrade.Values)
        {
            if (grade.icon_frame.Length > 0) pictures.Add("image/item/grade/" + grade.icon_frame, Sprites.Find(KitSprites.CellFrame)!.Value);
            if (grade.icon_bg.Length > 0) pictures.Add("image/item/bg/" + grade.icon_bg, Sprites.Find(KitSprites.CellBack)!.Value);
        }
        // The relic tab holds the relic summon's panel.
        foreach (var key in new[] { SummonArt.AdIcon, SummonArt.AdFree, SummonArt.New, SummonArt.Rays, SummonArt.Received, SummonArt.Arrow,
                     SummonArt.Emblem(Defines.SummonCategory.Holy) })
            pictures.Add(key, stand);
        foreach (var t in Data.Player.tableTalentGroup.Values)
        {
            string no = t.config.no.ToString(System.Globalization.CultureInfo.InvariantCulture);
            pictures.Add("image/talent/image/t_" + no, stand);
            pictures.Add("image/talent/image/skill/talent_" + no, stand);
            pictures.Add("image/item/grade/" + t.config.icon_frame, Sprites.Find(KitSprites.CellFrame)!.Value);
        }
        Sprites.Register(pictures);
        Hero.refreshAll(Hero.currStance);
    }

    public UiHost Ui { get; }
    public PlayerStat Hero { get; }
    public Tovrin.Headless.Driver Driver => Ui.Driver;

    public PopupPlayerState Open()
    {
        var popup = PopupManager.show<PopupPlayerState>() ?? throw new InvalidOperationException("the growth screen has no template");
        Ui.Seconds(0.5f);
        return popup;
    }

    public static void SetGold(InfiniteNumber amount) => Data.Item.setCount(Defines.ItemNo.gold, amount);

    public void Dispose()
    {
        PopupManager.allClose();
        Ui.Dispose();
        Sprites.Unregister(pictures);
        scope.Dispose();
        // Forgetting every manager leaves the hero's lines and classes: tests that build their own expect them empty.
        Data.Player.tableGrowth.Clear();
        Data.Player.tableClass.Clear();
        Data.Player.classBeforeLinkMap.Clear();
        Data.Player.tableTalentPack.Clear();
        Data.Rank.server = rankServer;
        ContentNoti.clear();
        TableFixture.ClearClientFiles();
    }
}
