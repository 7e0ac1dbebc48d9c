using Tovrin.Platform;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tools.Check;

namespace Tovrin.Tests.Tools;

// A talent pack that names no random attribute pack, or one another pack names too, stops the table load with a
// line that names its row, and the check points that line at the source row.
public partial class CheckRulesTests
{
    const string TalentPacks = "no,char_talent_type,talent_open_lv,req_learn_item_no,req_learn_item_amount,rand_att_pack_no";

    sealed class Lines : ILogSink
    {
        public readonly List<string> All = new();
        public void Write(LogLevel level, string message) { if (level == LogLevel.Error) All.Add(message); }
    }

    [Theory]
    [InlineData("3,3,15,3008,10,99", "char_talent_pack row 3: random attribute pack 99 does not exist")]
    [InlineData("3,3,15,3008,10,1", "char_talent_pack row 3: random attribute pack 1 is named by an earlier talent pack too")]
    public void ATalentPackWithoutItsOwnRandomAttributePackIsNamedByRow(string badRow, string expected)
    {
        var log = new Lines();
        Log.AddSink(log);
        Config.LoadResult result;
        try
        {
            result = TableFixture.Run(new GlobalSettingData(),
                ("char_talent_pack", $"{TalentPacks}\n1,1,5,3006,10,1\n2,2,10,3007,10,2\n{badRow}"),
                ("random_attribute_pack", "no,contents_type,item_no,amount\n1,1,0,0\n2,1,0,0"));
        }
        finally { Log.RemoveSink(log); }
        Assert.Equal(Config.LoadResult.Fail, result);
        string line = Assert.Single(log.All, l => l.Contains(expected, StringComparison.Ordinal));
        var sheet = S("char_talent_pack", TalentPacks, "1,1,5,3006,10,1", "2,2,10,3007,10,2", badRow);
        Assert.Equal(("char_talent_pack.csv", 3), ContentCheck.KeyedRow(line, [sheet]));
    }
}
