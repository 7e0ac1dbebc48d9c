using System.Globalization;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>One bag expansion group at its current step, with the materials of the next.</summary>
public class DataBagExpand
{
    public InfoBagExpandGroup config;
    public InfoBagExpandStep? configStep;
    public List<InfoBagExpandMaterial> reqLst = new();
    public int level;
    List<InfoBagExpandStep>? stepLst;

    public DataBagExpand(InfoBagExpandGroup config) => this.config = config;

    public void setLevel(int lv)
    {
        level = lv;
        stepLst ??= Config.getBagExpands(config.no);
        configStep = stepLst.First(s => s.step == lv);
        reqLst = Config.getBagMaterials(configStep.no) ?? new List<InfoBagExpandMaterial>();
    }
}

public class DataBuffBlessing
{
    public InfoBuffBlessing config;
    public bool usedFree;
    public long finishTime;
    public bool active;

    public DataBuffBlessing(InfoBuffBlessing config) => this.config = config;

    public string getStatKey() => "buff_blessing" + config.no.ToString(CultureInfo.InvariantCulture);
}

public class DataBuffFood
{
    public InfoFoodPack config;
    public InfoFoodRecipe? currRecipe;
    public int exp;
    public int level;
    public long finishTime;
    public bool active;

    public DataBuffFood(InfoFoodPack config) => this.config = config;

    /// <summary>Its own prefix, so that a food never shares a key with a blessing of the same number.</summary>
    public string getStatKey() => "buff_food_" + config.no.ToString(CultureInfo.InvariantCulture);
}
