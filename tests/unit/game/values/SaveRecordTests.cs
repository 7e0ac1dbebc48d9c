/*
 * Pins down the save document: its section names and initial values, what a partial document loads
 * as, and that a document survives the compressed codec. Plain cases go through Json, the round
 * trip through UtilString, which is given its key first. Results are compared mostly as JSON text,
 * so renamed members show up as failures.
 */
using Tovrin.Platform.Data;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.Values;

[Collection("Config")]
public class SaveRecordTests
{
    [Fact]
    public void A_new_document_holds_every_section_with_its_initial_values()
    {
        string json = Json.ToJson(new ServerDataValue());
        foreach (var key in new[] { "env", "stage", "dungeon", "monster", "item", "equip", "sys_buff", "skill", "player", "summon", "talia", "quest", "condition", "mail", "shop", "blocks" })
            Assert.Contains($"\"{key}\":", json);
        // The section is matched as one string, so the order of its members counts too. Several
        // fields start at -1, not 0.
        Assert.Contains("\"mainContent\":{\"idContent\":0,\"maxDiff\":-1,\"maxArea\":0,\"maxStagePack\":0,\"maxStage\":0,\"curDiff\":-1,\"curStagePack\":-1,\"curStage\":-1,\"enteredArea\":[]}", json);
        Assert.Contains("\"lastStance\":3", json);
        Assert.Contains("\"deliveryRenewal\":{\"id\":0,\"expire\":0,\"refreshedDay\":0}", json);
    }

    [Fact]
    public void Missing_members_keep_initial_values()
    {
        // Three gaps at once: a section with one member, a list element with one member, and
        // sections that are absent. Fields left out keep 3, 1 or -1 instead of falling to 0.
        var doc = Json.FromJson<ServerDataValue>("{\"player\":{\"classLv\":4},\"skill\":{\"group\":[{\"stance\":[{\"setIdx\":2}]}]}}");
        Assert.Equal(4, doc.player.classLv);
        Assert.Equal(3, doc.player.lastStance);
        Assert.Equal(1, doc.skill.group[0].stance[0].stance);
        Assert.Equal(-1, doc.stage.mainContent.curDiff);
        Assert.NotNull(doc.mail.items);
    }

    [Fact]
    public void Save_load_save_gives_equal_text_through_the_codec()
    {
        UtilString.generateKey(TempPackage.TestKey);
        var doc = new ServerDataValue { nick = "용사", saveTime = "2026-12-28" };
        // 10 to the power 30 is too large for a 64-bit integer, so the count is stored as text and
        // has to come back digit for digit.
        doc.item.itemMap.Add(new OwnItem { id = 3001, cnt = (InfiniteNumber.parse("1" + new string('0', 30))).ToString() });
        // This expiry is above int.MaxValue, 2147483647, but fits a uint.
        doc.mail.items.Add(new OwnMailItem { expire = 2612312359, items = { new OwnCount { id = 1, cnt = "5" } } });
        // 9000000000 is above the uint limit of 4294967295, so the item id needs a long.
        doc.talia.slots.Add(new OwnTaliaSlot { id = 1, idItem = 9_000_000_000L });
        doc.skill.group.Add(new OwnSlotGroup { magic = { new OwnSlot { idx = 2, auto = 1 } } });

        string first = Json.ToJson(doc);
        var back = UtilString.fromCompressStr<ServerDataValue>(UtilString.toCompressStr(doc))!;
        // Comparing the text covers the whole document at once; the checks below single out the
        // values a narrower type would damage.
        Assert.Equal(first, Json.ToJson(back));
        Assert.Equal("1000000000000000000000000000000", back.item.itemMap[0].cnt);
        Assert.Equal(2612312359u, back.mail.items[0].expire);
        Assert.Equal(9_000_000_000L, back.talia.slots[0].idItem);
        Assert.Contains("\"auto\":1", first);
    }
}
