using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>
/// The entry tickets of one ticket number, shared by every dungeon that names it. The counts are item counts; the
/// refill period starts when the count leaves its cap and only whole periods count.
/// </summary>
public class DataTicket
{
    const long TicksPerSecond = 10_000_000;

    public InfoContentTicket config;
    public long startedTime;

    public DataTicket(InfoContentTicket config) => this.config = config;

    public InfiniteNumber getRemainCnt() => Data.Item.getCount(config.ticket_item_no);

    InfiniteNumber adCount => config.ticket_ad_item_no > 0 ? Data.Item.getCount(config.ticket_ad_item_no) : 0;

    public void useCnt(InfiniteNumber cnt)
    {
        if (getRemainCnt() == config.max_ticket) startedTime = GlobalTime.ticks;
        Data.Item.addCount(config.ticket_item_no, -cnt, true, false);
    }

    public void useAdCnt(InfiniteNumber cnt) => Data.Item.addCount(config.ticket_ad_item_no, -cnt, true, false);

    public void fillCount(InfiniteNumber addCnt)
    {
        var current = getRemainCnt();
        var target = current + addCnt;
        if (config.max_ticket < target) target = config.max_ticket;
        Data.Item.addCount(config.ticket_item_no, target - current, true, false);
        if (config.ticket_ad_item_no > 0) Data.Item.addCount(config.ticket_ad_item_no, config.max_ticket_ad - adCount, true, false);
    }

    /// <summary>The per-second refill: whole periods since the period started, the remainder dropped.</summary>
    public void refill(long now)
    {
        if (config.max_ticket <= 0 || getRemainCnt() >= config.max_ticket) return;
        long elapsed = now - startedTime;
        if (elapsed <= config.duration_time * TicksPerSecond) return;
        long periods = config.duration_time == 0 ? 0 : elapsed / TicksPerSecond / config.duration_time;
        fillCount(periods);
        startedTime = now;
    }
}
