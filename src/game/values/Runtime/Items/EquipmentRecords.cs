using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>One weapon step: owned, enchant level 0 to maxLevel + 1, the top level without a cost row.</summary>
public class DataWeapon
{
    public InfoWeapon config;
    public int maxLevel;
    public bool activate;
    public int level;
    public bool rewardReceived;
    public InfoEnchantMaterial? currLevelInfo;

    public DataWeapon(InfoWeapon config)
    {
        this.config = config;
        maxLevel = Config.getEnchantMaxLevel(config.enchant_material_pack_no);
    }

    public void setLevel(int lv)
    {
        level = lv;
        currLevelInfo = Config.getEnchant(config.enchant_material_pack_no, lv);
    }

    /// <summary>From min at level 0 to max at the top level, the fraction in single precision.</summary>
    public InfiniteNumber getLevelValue(InfoWeaponAtt att) =>
        att.stat_min + (att.stat_max - att.stat_min) * ((float)level / (maxLevel + 1));
}

public class DataArmor
{
    public InfoArmor config;
    public bool activate;
    public bool rewardReceived;

    public DataArmor(InfoArmor config) => this.config = config;
}

public class DataSub
{
    public InfoSub config;
    public int level;
    public bool rewardReceived;

    public DataSub(InfoSub config) => this.config = config;

    public InfiniteNumber getStatAmount() => config.stat_increment * level;
}

public class DataCostume
{
    public InfoCostumePack config;
    public List<InfoCostumeAtt> configAtt;

    public DataCostume(InfoCostumePack config, List<InfoCostumeAtt> configAtt)
    {
        this.config = config;
        this.configAtt = configAtt;
    }

    public bool isActive() => Data.Item.getCount(config.cos_item_no) > 0;

    /// <summary>The shop pack that sells the costume.</summary>
    public InfoShopPack getProduct() => Config.getShopPacks(config.shop_pack_no);

    /// <summary>"costume_Passive_7" for what owning adds, "costume_Equip_7" for what wearing adds.</summary>
    public string statKey(InfoCostumeAtt info) =>
        "costume_" + info.attribute_type.ToString() + "_" + config.no.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A holy relic: level 0 is not owned; each level takes <c>req_combine_amount</c> copies.</summary>
public class DataHoly
{
    public InfoHoly config;
    public int level;
    public bool rewardReceived;

    public DataHoly(InfoHoly config) => this.config = config;

    public InfiniteNumber getStatAmount() => config.stat_increment * level;
}
