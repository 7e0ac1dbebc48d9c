using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.State;

public static partial class Data
{
    public static partial class Item
    {
        /// <summary>The line written for each talia stone that finds its grade's bag full: creating past the bag loses stones by design.</summary>
        public const string TaliaBagFullLog = "최대값 초과";

        /// <summary>
        /// Takes a payment from the paid crystals first and, for what the bag cannot cover, from the overflow;
        /// gives back what is left for the bag.
        /// </summary>
        static InfiniteNumber takeFromSideStores(int itemNo, InfiniteNumber cnt)
        {
            if (itemNo == (int)Defines.ItemNo.crystal && cacheCrystal > 0)
            {
                var asked = cnt;
                if (-cnt <= cacheCrystal)
                {
                    cacheCrystal += cnt;
                    cnt = 0;
                }
                else
                {
                    cnt += cacheCrystal;
                    cacheCrystal = 0;
                }
                Log.Error("유료먼저 차감 " + UtilString.toUnitStr(asked) + " => " + UtilString.toUnitStr(cnt) + " /결과: "
                    + UtilString.toUnitStr(cacheCrystal));
                // Paid crystals, then the bag; only the rest falls to the overflow.
                var shortfall = -cnt - getCountLimited(itemNo);
                if (shortfall <= 0) return cnt;
                var overflow = getCountUnlimited(itemNo);
                var fromOverflow = shortfall < overflow ? shortfall : overflow;
                if (fromOverflow <= 0) return cnt;
                itemUnlimitMap[itemNo] = getCountUnlimited(itemNo) - fromOverflow;
                return cnt + fromOverflow;
            }
            var u = getCountUnlimited(itemNo);
            if (u <= 0) return cnt;
            if (-cnt <= u)
            {
                itemUnlimitMap[itemNo] = u + cnt;
                return 0;
            }
            itemUnlimitMap[itemNo] = 0;
            return cnt + u;
        }

        /// <summary>The bag part after a gain under the holding limit; what passes the limit is dropped.</summary>
        static InfiniteNumber capToLimit(int itemNo, InfiniteNumber old, InfiniteNumber n)
        {
            var lim = getLimitCount(itemNo);
            if (lim < 0) return n;
            var u = getCountUnlimited(itemNo);
            if (n + u <= lim) return n;
            Log.Warning(itemNo.ToString(System.Globalization.CultureInfo.InvariantCulture) + "번 아이템이 최대갯수 " + lim.ToString() + "를 넘겼음");
            return old < lim - u ? lim - u : old;
        }

        /// <summary>What owning takes effect as: first copies unlock their records, costumes and stones apply.</summary>
        static void ownEffects(InfoItem info, InfiniteNumber n, InfiniteNumber cnt, bool useLimit)
        {
            switch (info.item_type)
            {
                case Defines.ItemType.monster:
                    Quest.addCount(Config.QuestType.get_item_mon_grade, (int)info.item_grade_type, 0);
                    if (n <= 0) break;
                    var research = Equip.getMonResearchFromMonNo(Config.getRealItemID(Defines.ItemType.monster, info.no));
                    if (research == null || research.activate) break;
                    research.activate = true;
                    addCount(info.no, -1);
                    refreshAttribute(Defines.AttType.Passive, Defines.ItemCategory.MonResearch, research.config.no);
                    break;
                case Defines.ItemType.equip_weapon_magic or Defines.ItemType.equip_weapon_physical:
                    if (n <= 0 || Equip.findWeapon(Config.getRealItemID(info.item_type, info.no)) is not { activate: false } weapon) break;
                    weapon.activate = true;
                    unlockEquipment(info, weapon.config.no);
                    break;
                case >= Defines.ItemType.equip_armor_head and <= Defines.ItemType.equip_armor_accessories:
                    if (n <= 0 || Equip.findArmor(Config.getRealItemID(info.item_type, info.no)) is not { activate: false } armor) break;
                    armor.activate = true;
                    unlockEquipment(info, armor.config.no);
                    break;
                case Defines.ItemType.equip_costume:
                    foreach (var costume in Equip.costumeMap.Values)
                    {
                        if (costume.config.cos_item_no != info.no) continue;
                        foreach (var att in costume.configAtt)
                            if (att.attribute_type == Defines.AttType.Passive)
                                Player.addStat(att.stat_no, costume.statKey(att), att.stat_max, PlayerStance.All);
                    }
                    break;
                case Defines.ItemType.maseki:
                    for (var i = InfiniteNumber.Zero; i < cnt; i++)
                    {
                        if (useLimit && Talia.capacity(info.item_grade_type) <= Talia.getItemCount(info.item_grade_type))
                        {
                            Log.Error(TaliaBagFullLog);
                            continue;
                        }
                        Talia.addItem(info.no);
                    }
                    break;
            }
        }

        // A weapon or armor just activated: take the copy back, add the owned stats, raise the best owned.
        static void unlockEquipment(InfoItem info, int no)
        {
            addCount(info.no, -1);
            var category = Defines.toCategory(info.item_type);
            refreshAttribute(Defines.AttType.Passive, category, no);
            if (Equip.maxOwnItemMap[category] < no) Equip.maxOwnItemMap[category] = no;
        }
    }
}
