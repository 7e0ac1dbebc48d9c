/*
 * Holds owned talia stones, the slots that wear them and the timed talia potions. Stones and slots
 * are plain records; an empty slot has a null equipItem. A potion has behaviour: finishTime is set
 * from outside, and check compares it with the clock and adds or removes the stat. No timer runs
 * here, so check must be called again for a potion to step down or expire.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>One owned talia stone with its rolled attribute.</summary>
public class DataTaliaItem
{
    public int id;
    public InfoTaliaItem config;
    public InfoTaliaEquipAtt configAtt;
    public InfoItem configItem;
    public InfiniteNumber att;
    public bool sellLock;

    public DataTaliaItem(int id, InfoTaliaItem config, InfoTaliaEquipAtt configAtt, InfoItem configItem)
    {
        this.id = id;
        this.config = config;
        this.configAtt = configAtt;
        this.configItem = configItem;
    }
}

public class DataTaliaSlot
{
    public InfoTaliaSlot config;
    public DataTaliaItem? equipItem;

    public DataTaliaSlot(InfoTaliaSlot config) => this.config = config;
}

/// <summary>
/// A talia potion: its replaced amount while more than <c>replaced_time</c> whole minutes are left, its default
/// amount for the last minutes, nothing once it has run out.
/// </summary>
public class DataTaliaPotion
{
    public enum State { None = 0, Active = 1, Active2 = 2 }

    const long TicksPerMinute = 600_000_000;

    public InfoTaliaPotion config;
    public State state;
    public long finishTime;

    public DataTaliaPotion(InfoTaliaPotion config) => this.config = config;

    string statKey => "talia_potion_" + config.no.ToString(CultureInfo.InvariantCulture);

    public void check()
    {
        long r = finishTime - GlobalTime.ticks;
        if (r <= 0)
        {
            if (state == State.None)
            {
                ContentNoti.check_talia_potion();
                return;
            }
            PlayerStat.inst?.removeStat(config.stat_no, statKey);
            state = State.None;
        }
        else
        {
            // Whole minutes are rounded down and the comparison is strict. With a replaced_time of
            // 5, 6 min 30 s left gives 6 and the replaced amount, while 5 min 59 s gives 5 and the
            // default amount.
            long minutes = r / TicksPerMinute;
            bool replaced = config.replaced_time < minutes;
            var wanted = replaced ? State.Active2 : State.Active;
            if (state == wanted)
            {
                ContentNoti.check_talia_potion();
                return;
            }
            PlayerStat.inst?.addStat(config.stat_no, statKey, replaced ? config.replaced_stat_amount : config.stat_amount, PlayerStance.All);
            state = wanted;
        }
        // Reached only when the state changed, and after it is stored, so handlers read the new
        // one.
        GlobalEvent.onChangeTaliaPotionState?.Invoke(this);
        ContentNoti.check_talia_potion();
    }
}
