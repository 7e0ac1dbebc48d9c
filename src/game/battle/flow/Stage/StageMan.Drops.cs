/*
 * Turns a kill into pay and into the effects that show it. onKillEnemy runs off the kill event,
 * pays nothing in a dungeon run that already has a result, and otherwise collects the drop packs
 * that pass their roll, draws at most one entry from each and then pays the gold. Items and gold
 * go straight to the inventory unless the dungeon area has drop_gain_clear, in which case they are
 * kept in the run's tally. The effects, coins included, go through placeDrop and have no influence
 * on what is paid.
 */
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Game.Battle;

// Every kill pays: item drops from the drop tables and the monster's gold, into the inventory or, in dungeon areas
// that pay at the clear, into the run's tally.
public sealed partial class StageMan
{
    public const string DropEffectPrefix = "Dropitem/", GoldEffectName = "Dropitem/EffectGold";
    public const float RollScale = 10000;

    /// <summary>Shows one drop effect: its effect name, skin (a coin's: its rig) and clip, the world position and the draw order.</summary>
    public static Action<string, string, string, Vector3, int>? showDrop = showDropEffect;

    static void showDropEffect(string effect, string skin, string ani, Vector3 at, int order)
    {
        EffectBase e;
        if (effect == GoldEffectName)
        {
            var coin = Effects.getObj<EffectGold>(effect);
            coin.play(skin, ani);
            e = coin;
        }
        else
        {
            var item = Effects.getObj<EffectDropItem>(effect);
            item.play(skin, ani);
            e = item;
        }
        e.setRenderOrder(order);
        e.setPos(at);
    }

    static CT contentType => Data.Stage.currentContent?.config.type ?? CT.Main;
    static InfoArea_Ant? dungeonArea => Data.Stage.currentContent?.currArea.subAnt;
    static bool isAntTally(CT c) => (int)c <= (int)CT.dungeon_anthill_07;

    public void onKillEnemy(EnemyBaseController p)
    {
        var cType = contentType;
        if ((int)cType >= (int)CT.dungeon_anthill_All)
        {
            bool over = isAntTally(cType) ? Data.Dungeon.playData.result != DataDungeonPlay.ResultType.None
                : Data.EventDungeon.playData.result != DataEvtDungeonPlay.ResultType.None;
            if (over) return;
        }
        foreach (var pack in getDropPackLst(p.infoMonster, cType)) dropItemProcess(pack, p);
        dropGoldProcess(p);
    }

    /// <summary>
    /// The packs in the list have already passed their chance, each by a roll of its own, so a
    /// second call rolls afresh and one kill can yield several packs.
    /// </summary>
    public List<InfoDropItemPack> getDropPackLst(InfoMonster infoMon, CT cType)
    {
        var list = new List<InfoDropItemPack>();
        void add(InfoDropItemPack? pack) { if (pack != null) list.Add(pack); }
        if (infoMon.dropType > 0) add(getPack(cType, infoMon.dropType));
        if (infoMon.dropPack > 0) add(getPackDirect(cType, infoMon.dropPack));
        if (cType is CT.dungeon_anthill_01 or CT.dungeon_anthill_02 or CT.dungeon_anthill_03 or CT.dungeon_anthill_04
            or CT.dungeon_anthill_06 or CT.dungeon_anthill_07)
            add(getPack(cType, infoMon.dropType));
        else if (cType == CT.dungeon_anthill_05)
        {
            // Only the two monsters named by the current step's row bring its pack; missing
            // dungeon data counts as step 0.
            int step = Data.Dungeon.getDungeonData(cType)?.currStep ?? 0;
            var row = Config.tableDungeonAnt5Drop.TryGetValue(step, out var r) ? r : null;
            if (row != null && (infoMon.id == row.mon_no || infoMon.id == row.mon_no2)) add(getPackDirect(cType, row.drop_item_pack_no));
        }
        add(getPack(CT.All, infoMon.dropType));
        return list;
    }

    public InfoDropItemPack? getPack(CT contentType, int monDropType)
    {
        var row = Config.getInfoDrop(contentType, monDropType);
        return row == null ? null : getPackDirect(contentType, row.drop_item_pack_no);
    }

    public InfoDropItemPack? getPackDirect(CT cType, int dropPackNo)
    {
        var pack = Config.getInfoDropPack(dropPackNo);
        return isUseDrop(pack) ? pack : null;
    }

    /// <summary>
    /// The ratio is in ten-thousandths: 2500 passes about one roll in four, and 0 never passes
    /// because the roll is not below 0.
    /// </summary>
    public bool isUseDrop(InfoDropItemPack? dropPack) => dropPack != null && Rand.Range(0f, RollScale) < dropPack.ratio;

    public void dropItemProcess(InfoDropItemPack pack, EnemyBaseController p)
    {
        var entry = WeightedDraw.draw(Config.getInfoDropItem(pack), i => i.ratio);
        if (entry == null) return;
        // The integer upper bound is exclusive, so 1 is added to let amount_max come up; an
        // amount_max not above amount_min gives amount_min.
        int a = entry.amount_min < entry.amount_max ? Rand.Range(entry.amount_min, entry.amount_max + 1) : entry.amount_min;
        var cType = contentType;
        if (a > 0)
        {
            // The cast cuts the fraction off: 3 items with a bonus of 0.5 make 4.5 and pay 4.
            if (Config.useItemDropStat(cType)) a = (int)((1 + player.stat.dataItem.getResultValue()) * a);
            // This content books the item twice, in the run's tally and at once in the inventory,
            // whatever drop_gain_clear says.
            if (cType == CT.dungeon_anthill_07)
            {
                Data.Dungeon.playData.addDropItem(entry.item_no, a);
                Data.Item.addCount(entry.item_no, a);
            }
            else if (dungeonArea is not { drop_gain_clear: true }) Data.Item.addCount(entry.item_no, a);
            else keepInTally(cType, entry.item_no, a);
        }
        var item = Config.getInfoItem(entry.item_no);
        if (!entry.drop_prefab_use || item.drop_prefab_name.Length == 0) return;
        for (int n = a >= 2 ? a : 1; n > 0; n--)
            placeDrop(DropEffectPrefix + item.drop_prefab_name, item.drop_prefab_skin, item.drop_prefab_ani, p);
    }

    static void keepInTally(CT cType, int itemNo, InfiniteNumber a)
    {
        DungeonPlayTally tally = isAntTally(cType) ? Data.Dungeon.playData : Data.EventDungeon.playData;
        tally.addDropItem(itemNo, a);
        // Listeners get the run's new total, not the amount just added, so the tally is updated
        // first.
        GlobalEvent.onStageDropItem?.Invoke(itemNo, tally.getDropItemCnt(itemNo));
    }

    public void dropGoldProcess(EnemyBaseController p)
    {
        float b = 1 + player.stat.dataGold.getResultValue();
        InfiniteNumber g = p.gold * b;
        var direct = Config.getInfoGoldDirect(p.infoMonster.mon_gold_direct);
        if (direct != null)
        {
            // The factors multiply: 100 gold, a bonus of 0.5, an increase of 2 and an area ratio
            // of 1.5 pay 100 * 1.5 * 2 * 1.5 = 450.
            g = g * direct.mon_gold_increase;
            int k = direct.coin_direct_min < direct.coin_direct_max
                ? Rand.Range(direct.coin_direct_min, direct.coin_direct_max + 1) : Math.Max(direct.coin_direct_min, 0);
            // The gold bonus also raises the number of coins shown: b 1.5 and k 3 make 4.5, which
            // rounds to the even 4.
            dropRecursive(p, direct, (int)MathF.Round(b * k, MidpointRounding.ToEven));
        }
        var area = dungeonArea;
        if (area != null) g = g * area.gold_ratio;
        if (g <= 0) return;
        if (area is not { drop_gain_clear: true }) Data.Item.addCount(Defines.ItemNo.gold, g);
        else keepInTally(contentType, (int)Defines.ItemNo.gold, g);
    }

    /// <summary>The coin shower: batches of ordinary coins, each batch possibly one changed coin instead.</summary>
    public void dropRecursive(EnemyBaseController p, InfoGoldDirect direct, int cnt)
    {
        int c = direct.gold_direct_change_amount;
        // The check on c keeps a batch size of 0 from looping for ever. With c 10 and cnt 25, two
        // batches are rolled and 5 ordinary coins remain; a changed batch shows 1 coin but still
        // uses up 10.
        while (c > 0 && cnt >= c)
        {
            if (Rand.Range(0f, 1f) < direct.gold_direct_change_ratio) dropGold(p, Config.getInfoGoldPack(direct.change_gold_direct_pack_no), 1);
            else dropGold(p, Config.getInfoGoldPack(direct.gold_direct_pack_no), c);
            cnt -= c;
            if (cnt == 0) return;
        }
        dropGold(p, Config.getInfoGoldPack(direct.gold_direct_pack_no), cnt);
    }

    public void dropGold(EnemyBaseController p, InfoGoldPack? pack, int cnt)
    {
        var looks = pack == null ? null : Config.getInfoGold(pack);
        if (looks == null || looks.Count == 0) return;
        for (int i = 0; i < cnt; i++)
        {
            var look = looks[Rand.Range(0, looks.Count)];
            placeDrop(GoldEffectName, look.prefab_name, look.animation_name, p);
        }
    }

    void placeDrop(string effect, string skin, string ani, EnemyBaseController p)
    {
        // Counted before the checks, so the number covers effects asked for but not shown.
        coinsShown++;
        if (showDrop == null || Config.dropPosLst.Count == 0) return;
        var o = Config.getRandDropPos();
        int s = p.sortOrder;
        var at = p.Node.WorldPosition + o;
        // The depth comes from the offset alone and replaces the monster's. At sort order 20, an
        // offset Y of 0.5 gives Z -0.5 and order 19; an offset Y of -0.5 gives Z 0.5 and order 21.
        at.Z = -o.Y;
        showDrop(effect, skin, ani, at, o.Y > 0 ? s - 1 : s + 1);
    }

    /// <summary>Drop and coin effects asked for since the director was made (the bench and autoplay report it).</summary>
    public long coinsShown;
}
