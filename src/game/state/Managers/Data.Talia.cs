using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// The talia stones with their rolled values, the seven slots, the potions, the dismantle toggles per grade and
    /// the per-slot marks of the newest stone seen. Ids are never reused, so the map keeps removals in order.
    /// </summary>
    public static class Talia
    {
        public static readonly OrderedMap<long, DataTaliaItem> itemMap = new();
        public static readonly OrderedMap<Defines.TaliaSlotType, DataTaliaSlot> slotMap = new();
        public static int ItemCreateCnt;
        public static readonly OrderedMap<Defines.TaliaSlotType, int> slotMaxId = new();
        public static readonly OrderedMap<int, DataTaliaPotion> potionMap = new();
        public static readonly OrderedSet<Defines.ItemGrade> devideTgSet = new();

        /// <summary>The stat key of the stone in a slot.</summary>
        public static string equipKey(DataTaliaSlot slot) =>
            string.Format(CultureInfo.InvariantCulture, "TaliaEquip_{0}", slot.config.no);

        public static void init()
        {
            slotMap.Clear();
            foreach (var row in Config.tableTaliaSlot.Values) slotMap.Add(row.sType, new DataTaliaSlot(row));
            itemMap.Clear();
            slotMaxId.Clear();
            for (int t = 1; t <= 7; t++) slotMaxId.Add((Defines.TaliaSlotType)t, 0);
            potionMap.Clear();
            foreach (var row in Config.taliaPotion.Values) potionMap.Add(row.no, new DataTaliaPotion(row));
            devideTgSet.Clear();
        }

        /// <summary>Creates one stone from a stone item, its value rolled between the row's ends in whole steps.</summary>
        public static void addItem(int itemNo)
        {
            var stone = new DataTaliaItem(ItemCreateCnt + 1, Config.getTaliaItemFromItemNo(itemNo), Config.getTaliaAtt(itemNo), Config.getInfoItem(itemNo));
            ItemCreateCnt++;
            stone.att = roll(stone.configAtt);
            ContentNoti.check_inven_talia_new(stone);
            itemMap.Add(stone.id, stone);
            if (slotMap.TryGetValue(stone.configAtt.maseki_slot_type, out var slot)) ContentNoti.check_inven_talia_equipable(slot);
        }

        // One of min, min + range, ..., min + steps × range; the two ends are half as likely as each value between.
        static InfiniteNumber roll(InfoTaliaEquipAtt att)
        {
            if (att.stat_range <= 0) return att.stat_min;
            double steps = (double)((att.stat_max - att.stat_min) / att.stat_range);
            double r = Rand.Range(0f, 1f);
            long k = (long)Math.Round(steps * r, MidpointRounding.ToEven);
            return att.stat_min + att.stat_range * new InfiniteNumber(k);
        }

        public static DataTaliaItem getItem(long idItem) => itemMap[idItem];

        public static List<DataTaliaItem> getItems(Defines.TaliaSlotType sType) =>
            itemMap.Values.Where(s => s.configAtt.maseki_slot_type == sType).ToList();

        public static void deleteItem(long idItem)
        {
            if (!itemMap.TryGetValue(idItem, out var stone)) return;
            itemMap.Remove(idItem);
            if (slotMap.TryGetValue(stone.configAtt.maseki_slot_type, out var slot)) ContentNoti.check_inven_talia_equipable(slot);
        }

        public static InfiniteNumber getItemCount(Defines.ItemGrade grade) =>
            itemMap.Values.Count(s => s.configItem.item_grade_type == grade);

        /// <summary>The stones a grade may hold: its first talia bag group's current step, 0 without one.</summary>
        public static InfiniteNumber capacity(Defines.ItemGrade grade)
        {
            if (Item.findBag(Defines.BagType.Talia) is not { } groups) return 0;
            foreach (var g in groups.Values)
                if (g.config.item_grade_type == grade) return g.configStep?.max_capacity ?? 0;
            return 0;
        }

        public static bool hasFullGrade() => getFullGrade().Count > 0;

        public static List<Defines.ItemGrade> getFullGrade()
        {
            var full = new List<Defines.ItemGrade>();
            if (Item.findBag(Defines.BagType.Talia) is not { } groups) return full;
            foreach (var g in groups.Values)
                if ((g.configStep?.max_capacity ?? 0) <= getItemCount(g.config.item_grade_type)) full.Add(g.config.item_grade_type);
            return full;
        }

        public static DataTaliaSlot getSlot(Defines.TaliaSlotType sType) => slotMap[sType];

        /// <summary>Marks every stone of the slot type as seen.</summary>
        public static void refreshMaxId(Defines.TaliaSlotType sType)
        {
            slotMaxId[sType] = 0;
            foreach (var s in itemMap.Values)
                if (s.configAtt.maseki_slot_type == sType && s.id > slotMaxId[sType]) slotMaxId[sType] = s.id;
        }

        public static DataTaliaPotion getPotion(int no) => potionMap[no];

        /// <summary>How much the running potions raise the chance of rare monsters.</summary>
        public static float getPotionRateRatio() => potionFactor(p => p.rare_default, p => p.rare_replaced);

        /// <summary>How much the running potions raise the chance of unique monsters.</summary>
        public static float getPotionUniqueRatio() => potionFactor(p => p.unique_default, p => p.unique_replaced);

        static float potionFactor(Func<InfoTaliaPotion, float> normal, Func<InfoTaliaPotion, float> replaced)
        {
            float f = 1.0f;
            foreach (var p in potionMap.Values)
            {
                if (p.state == DataTaliaPotion.State.Active) f *= normal(p.config);
                else if (p.state == DataTaliaPotion.State.Active2) f *= replaced(p.config);
            }
            return f;
        }

        public static bool getToggle(Defines.ItemGrade grade) => devideTgSet.Contains(grade);

        public static void setToggle(bool isOn, Defines.ItemGrade grade)
        {
            if (isOn) devideTgSet.Add(grade);
            else devideTgSet.Remove(grade);
        }

        /// <summary>Reads the talia section; stones, slots and potions the tables no longer have are skipped.</summary>
        public static void load(ServerDataValue playerData)
        {
            var s = playerData.talia;
            long now = GlobalTime.ticks;
            foreach (var own in s.items)
            {
                if (!Config.tableTaliaItemFromItem.ContainsKey(own.itemNo) || !Config.tableTaliaEquipAttFromItemNo.ContainsKey(own.itemNo)
                    || !Config.validItem(own.itemNo) || itemMap.ContainsKey(own.id)) continue;
                var stone = new DataTaliaItem(own.id, Config.getTaliaItemFromItemNo(own.itemNo), Config.getTaliaAtt(own.itemNo), Config.getInfoItem(own.itemNo))
                {
                    att = new InfiniteNumber(own.attValue),
                    sellLock = own.sellLock > 0,
                };
                itemMap.Add(own.id, stone);
            }
            foreach (var own in s.slots)
            {
                if (!slotMap.TryGetValue((Defines.TaliaSlotType)own.id, out var slot)) continue;
                // A slot naming a stone the list lacks stays empty.
                slot.equipItem = own.idItem >= 1 && itemMap.TryGetValue(own.idItem, out var stone) ? stone : null;
                if (slot.equipItem != null)
                    Player.addStat(slot.equipItem.configAtt.stat_no, equipKey(slot), slot.equipItem.att, PlayerStance.All);
            }
            ItemCreateCnt = s.createCnt;
            foreach (var own in s.posions)
                if (potionMap.TryGetValue(own.id, out var potion)) potion.finishTime = now + own.remainTime;
            foreach (var potion in potionMap.Values.ToArray()) potion.check();
            foreach (int grade in s.tg) devideTgSet.Add((Defines.ItemGrade)grade);
        }

        /// <summary>Writes the talia section; potions are kept as the time they have left.</summary>
        public static void saveTest(ServerDataValue playerData)
        {
            var s = playerData.talia;
            long now = GlobalTime.ticks;
            s.items.Clear();
            foreach (var stone in itemMap.Values)
                s.items.Add(new OwnTaliaItem { id = stone.id, itemNo = stone.configItem.no, attValue = stone.att.ToString(), sellLock = stone.sellLock ? 1 : 0 });
            s.slots.Clear();
            foreach (var slot in slotMap.Values) s.slots.Add(new OwnTaliaSlot { id = slot.config.no, idItem = slot.equipItem?.id ?? 0 });
            s.posions.Clear();
            foreach (var potion in potionMap.Values) s.posions.Add(new OwnTaliaPotion { id = potion.config.no, remainTime = potion.finishTime - now });
            s.tg.Clear();
            foreach (var grade in devideTgSet) s.tg.Add((int)grade);
            s.createCnt = ItemCreateCnt;
        }

        /// <summary>The new-stone marks start at the newest stone of each type, so nothing counts as new after a login.</summary>
        public static void setNoti()
        {
            foreach (var stone in itemMap.Values)
            {
                var t = stone.configAtt.maseki_slot_type;
                if (slotMaxId.TryGetValue(t, out int max) && stone.id > max) slotMaxId[t] = stone.id;
            }
            foreach (var stone in itemMap.Values) ContentNoti.check_inven_talia_new(stone);
            ContentNoti.check_talia_create();
            ContentNoti.check_talia_potion();
            foreach (var slot in slotMap.Values) ContentNoti.check_inven_talia_equipable(slot);
        }

        public static void clear()
        {
            itemMap.Clear();
            slotMap.Clear();
            ItemCreateCnt = 0;
            slotMaxId.Clear();
            potionMap.Clear();
            devideTgSet.Clear();
        }
    }
}
