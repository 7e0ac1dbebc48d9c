/*
 * Gives Rules.CodedCells three sheets that mix accepted and refused codes, and expects one line
 * for each refused cell, in order, and nothing else.
 */
using Tovrin.Tools.Check;

namespace Tovrin.Tests.Tools;

public partial class CheckRulesTests
{
    [Fact]
    public void CodedCellsHoldOneOfTheirCodesAndADropTypeHasItsDrops()
    {
        // Empty passes for weakness_type, mon_category_type and shop_popup_type, as rows 1011,
        // 1013 and 103 show. Drop type 9 is judged differently: it is looked up in
        // stage_global_drop_pack, which here holds only 1 and 2, and its line comes after those of
        // both sheets.
        var lines = Only(Rules.CodedCells,
            S("mon", "no,mon_grade_type,weakness_type,mon_category_type,mon_drop_type",
                "1011,1,,26,1", "1012,7,1,3x9,2", "1013,3,3,,9"),
            S("shop_pack", "no,shop_category_type,limited_sale_type,shop_popup_type",
                "101,1,4,1", "102,8,5,3", "103,101,0,"),
            S("stage_global_drop_pack", "no,content_type,mon_drop_type,drop_item_pack_no", "1,2,1,601", "2,2,2,602"));
        Assert.Equal(
        [
            "mon.csv:2: mon_grade_type: \"7\" is no code of it (1-6)",
            "mon.csv:2: weakness_type: \"1\" is no code of it (empty, 2 or 3)",
            "mon.csv:2: mon_category_type: \"3x9\" is no code of it (a family of Defines.MonCategory)",
            "shop_pack.csv:2: shop_category_type: \"8\" is no code of it (1-7 or 101)",
            "shop_pack.csv:2: limited_sale_type: \"5\" is no code of it (0-4)",
            "shop_pack.csv:2: shop_popup_type: \"3\" is no code of it (0-2)",
            "mon.csv:3: mon_drop_type: no row of stage_global_drop_pack.csv has drop type \"9\", so it drops nothing",
        ], lines);
    }
}
