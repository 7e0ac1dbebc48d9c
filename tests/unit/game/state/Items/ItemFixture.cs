using Tovrin.Platform;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Items;

/// <summary>
/// A small world for the item managers: gold and crystals, a delivery material under a bag limit of 100, a
/// direct-drop item, two weapons and an armor piece in one slot, a monster card with its research, and a stone
/// item whose grade holds two stones.
/// </summary>
public static class ItemFixture
{
    public const int Material = 5001, Drop = 5002, Card = 30011, Stone = 40011, Armor1 = 11101, Armor2 = 11102, Weapon3 = 10003;
    public const int Ad = 3901, Costume = 13001;

    public static void Load() => TableFixture.Load(new GlobalSettingData { resetHour = 5, ItemNoADRemove = Ad },
        ("item", "no,item_type,item_grade_type\n3001,1,1\n3002,1,3\n3901,2,1\n5001,2,1\n5002,1001,1\n10001,101,1\n10003,101,2\n10021,102,1\n"
            + "11101,103,1\n11102,103,2\n30011,3,1\n40011,301,1\n13001,110,1"),
        ("cos_pack", "no,cos_item_no,skin_name\n4,13001,cos4"),
        ("cos_attribute", "no,cos_pack_no,attribute_type,stat_no,stat_max\n1,4,1,6,3\n2,4,2,6,6"),
        ("enchant_material", "no,enchant_material_pack_no,enchant_lv\n1,1,0\n2,1,1"),
        ("equip_weapon_pack", "no,item_no,weapon_type,enchant_material_pack_no\n1,10001,1,1\n3,10003,1,1\n21,10021,2,1"),
        ("equip_weapon_attribute", "no,equip_weapon_pack_no,attribute_type,stat_no,stat_min,stat_max\n1,1,2,6,10,10\n2,3,1,6,7,7"),
        ("equip_armor", "no,item_no,armor_slot_type,attribute_type,stat_no,stat_amount\n11101,11101,1,2,6,4\n11102,11102,1,2,6,9"),
        ("mon_appear_lock", "no,mon_no,item_no\n1,1001,30011"),
        ("mon_research", "no,ui_icon_mon_no,attribute_type,stat_no,stat_amount\n1,1001,1,6,3"),
        ("adventure_delivery_pack", "no,delivery_slot\n1,1"),
        ("adventure_delivery", "no,adventure_delivery_pack_no,delivery_item_no,delivery_item_amount,ratio,available_delivery_amount\n"
            + "1,1,5001,1,1,1\n2,1,5001,1,1,1\n3,1,5001,1,2,1"),
        ("adventure_delivery_list", "no,delivery_item_no\n1,5001"),
        ("adventure_delivery_renewal", "no,renewal_step\n1,1\n2,2"),
        ("daily_reward", "no,daily_reward_pack_no,reward_item_no,reward_item_amount\n1,1,3001,1\n2,1,3001,2\n3,2,3002,1\n4,2,3002,2"),
        ("bag_expand_group", "no,bag_expand_pack_no,item_grade_type\n1,1,1\n2,3,1"),
        ("bag_expand_step", "no,bag_expand_group_no,step,max_capacity\n1,1,0,100\n2,1,1,150\n3,2,0,2"),
        ("type_maseki_slot_type", "no\n1\n2\n3\n4\n5\n6\n7"),
        ("talia_create_item", "no,talia_create_item_pack_no,create_item_no,ratio\n1,1,40011,1"),
        ("talia_maseki_equip_attribute", "no,maseki_item_no,maseki_slot_type,stat_no,stat_min,stat_max,stat_range\n1,40011,1,6,10,20,5"),
        ("talia_potion", "no,stat_no,stat_amount,replaced_time,rare_default,rare_replaced\n1,6,5,60,2,3"));

    /// <summary>Builds the item managers from the tables, loads the document (a new one by default) and sets up their dots.</summary>
    public static ServerDataValue Login(ServerDataValue? doc = null)
    {
        doc ??= new ServerDataValue();
        Data.Player.playerStat = PlayerStat.inst;   // as the player manager's init takes it
        Data.Item.init();
        Data.Equip.init();
        Data.Talia.init();
        Data.Item.load(doc);
        Data.Equip.load(doc);
        Data.Talia.load(doc);
        Data.Item.setNoti();
        Data.Talia.setNoti();
        return doc;
    }

    public static ServerDataValue Save()
    {
        var doc = new ServerDataValue();
        Data.Talia.saveTest(doc);
        Data.Item.saveTest(doc);
        Data.Equip.saveTest(doc);
        return doc;
    }
}

/// <summary>A random source that gives the float draws a test lists.</summary>
public sealed class ScriptedFloats : IRandomSource
{
    readonly Queue<float> floats;
    public ScriptedFloats(params float[] draws) => floats = new Queue<float>(draws);
    public int Range(int lo, int hi) => throw new InvalidOperationException("no integer draws scripted");
    public float Range(float a, float b) => floats.Dequeue();
}
