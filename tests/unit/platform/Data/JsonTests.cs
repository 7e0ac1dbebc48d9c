/*
 * Checks Json, which maps records to text and back by their fields, and JsonNode, which reads a
 * document without a record type. The nested classes are sample records; most tests fill one,
 * write it with ToJson, read it with FromJson and compare values or the exact text. The main rules
 * are that members missing from the text keep their initial values, that null or missing nested
 * records and lists come out as new ones, and that text of the wrong kind raises a JsonException.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Tovrin.Platform.Data;

namespace Tovrin.Tests.Platform.Data;

public class JsonTests
{
    /// <summary>
    /// Rare is 5, not its position, so the text shows that the number of an enum value is written
    /// rather than its name or index.
    /// </summary>
    public enum Grade { Common = 1, Rare = 5 }

    public class Growth
    {
        public int step = 3;
        /// <summary>
        /// Written under the field's own name because of the attribute; the public property beside
        /// it is not written.
        /// </summary>
        [Serialized] float baseValue = 1.5f;
        public float BaseValue { get => baseValue; set => baseValue = value; }
    }

    public class Big { [Serialized] string serializedValue = "0"; public string Text { get => serializedValue; set => serializedValue = value; } }

    /// <summary>
    /// Several defaults are not zero, such as 42 and 0.1, so a test can tell a member that kept its
    /// initial value from one that was reset.
    /// </summary>
    public class Save : ISerializationHooks
    {
        public string name = "hero";
        public long expire;
        public ulong huge;
        public uint stamp;
        public Grade grade = Grade.Common;
        public float ratio = 0.1f;
        public double resultRatio;
        public Vector3 pos;
        public Growth grow = new();
        public Growth? absent;
        public List<Growth> list = new();
        public List<int>? ids;
        public int[] arr = [];
        public Dictionary<int, string> byNo = new();
        public Big gold = new();
        public int keep = 42;
        internal int hidden = 7;
        [NonSerialized] public int transient = 9;
        /// <summary>
        /// Counts the calls of the hook that runs after reading, and stays out of the text itself.
        /// </summary>
        [NonSerialized] public int afterCount;
        public void OnBeforeSerialize() { }
        public void OnAfterDeserialize() => afterCount++;
    }

    [Fact]
    public void FieldsGoInDeclarationOrderWithPrivateSerializedOnesAndNoOthers()
    {
        var json = Json.ToJson(new Save());
        var keys = JsonNode.Parse(json).Keys.ToList();
        // Left out are hidden, which is internal without the attribute, and the two fields marked
        // NonSerialized.
        Assert.Equal(["name", "expire", "huge", "stamp", "grade", "ratio", "resultRatio", "pos", "grow", "absent", "list", "ids",
            "arr", "byNo", "gold", "keep"], keys);
        Assert.Contains("\"grow\":{\"step\":3,\"baseValue\":1.5}", json);
        Assert.Contains("\"gold\":{\"serializedValue\":\"0\"}", json);
        // A null record is written as an empty object and a null string as an empty string, not as
        // JSON null.
        Assert.Contains("\"absent\":{}", json);
        Assert.Contains("\"name\":\"\"", Json.ToJson(new Save { name = null! }));
        Assert.Contains("\"pos\":{\"x\":0,\"y\":0,\"z\":0}", json);
    }

    [Fact]
    public void RoundTripKeepsExactWideIntegersFloatsEnumsAndNesting()
    {
        // The values are picked to break a careless path through other number types: the stamp is
        // beyond int, huge is beyond what a double holds exactly, and the ratios need all their
        // digits.
        var s = new Save
        {
            expire = 2512312359L * 1000,
            huge = ulong.MaxValue,
            stamp = 2512312359u,
            grade = Grade.Rare,
            ratio = 0.1f + 0.2f,
            resultRatio = 1.0 / 3,
            pos = new Vector3(1.25f, -2, 3e-7f),
        };
        s.grow.BaseValue = 12.345678f;
        s.list.Add(new Growth { step = 9 });
        s.byNo[1201] = "공격력";
        s.gold.Text = "123456789012345678901234567890";
        s.ids = [1, 2];
        var json = Json.ToJson(s);
        Assert.Contains("\"grade\":5", json);
        Assert.Contains("공격력", json);

        var back = Json.FromJson<Save>(json);
        Assert.Equal(s.expire, back.expire);
        Assert.Equal(ulong.MaxValue, back.huge);
        Assert.Equal(2512312359u, back.stamp);
        Assert.Equal(Grade.Rare, back.grade);
        Assert.Equal(s.ratio, back.ratio);
        Assert.Equal(s.resultRatio, back.resultRatio);
        Assert.Equal(s.pos, back.pos);
        Assert.Equal(12.345678f, back.grow.BaseValue);
        Assert.Equal(9, Assert.Single(back.list).step);
        Assert.Equal("공격력", back.byNo[1201]);
        Assert.Equal(s.gold.Text, back.gold.Text);
        Assert.Equal([1, 2], back.ids!);
        // Not in the text, so the 7 comes from the initializer of the new object.
        Assert.Equal(7, back.hidden);
        Assert.Equal(1, back.afterCount);
        // Save, load, save gives the same text once the missing record has been filled in.
        var again = Json.ToJson(back);
        // Reading turns the empty object into a record with its defaults, so the second text
        // differs there alone; from then on the text stays the same.
        Assert.Equal(json.Replace("\"absent\":{}", "\"absent\":{\"step\":3,\"baseValue\":1.5}"), again);
        Assert.Equal(again, Json.ToJson(Json.FromJson<Save>(again)));
    }

    [Fact]
    public void AbsentMembersKeepDefaultsAndMissingNestedComeOutNew()
    {
        // Unknown members are skipped with all they contain. The nulls for grow and list give new
        // objects, as do absent and ids, which the text does not name at all.
        var s = Json.FromJson<Save>("{\"name\":\"x\",\"unknown\":{\"deep\":[1,2,{\"a\":null}]},\"grow\":null,\"list\":null,\"expire\":-5}");
        Assert.Equal("x", s.name);
        Assert.Equal(-5, s.expire);
        Assert.Equal(42, s.keep);
        Assert.Equal(0.1f, s.ratio);
        Assert.NotNull(s.grow);
        Assert.Equal(1.5f, s.grow.BaseValue);
        Assert.NotNull(s.absent);
        Assert.Equal(3, s.absent!.step);
        Assert.Empty(s.list);
        Assert.NotNull(s.ids);
        Assert.Empty(s.arr);
        Assert.Equal("0", s.gold.Text);
    }

    [Fact]
    public void OverwriteKeepsWhatTheDocumentLacksAndFillsNestedRecordsInPlace()
    {
        var s = new Save { keep = 1 };
        // Kept to show that the nested record is filled in place: the same object gets the new
        // step, and its baseValue stays at 1.5.
        var grow = s.grow;
        Json.FromJsonOverwrite("{\"grow\":{\"step\":8},\"name\":\"y\"}", s);
        Assert.Same(grow, s.grow);
        Assert.Equal(8, s.grow.step);
        Assert.Equal(1.5f, s.grow.BaseValue);
        Assert.Equal(1, s.keep);
        Assert.Equal("y", s.name);
    }

    /// <summary>
    /// In turn: text for a number, a number beyond int, a negative for an unsigned field, an object
    /// for a list, text cut short, and an array where the record should be.
    /// </summary>
    [Theory]
    [InlineData("{\"keep\":\"12\"}")]
    [InlineData("{\"keep\":3000000000}")]
    [InlineData("{\"stamp\":-1}")]
    [InlineData("{\"list\":{}}")]
    [InlineData("{\"name\":")]
    [InlineData("[1]")]
    public void WrongKindsAndBrokenTextThrowAJsonError(string json) =>
        Assert.ThrowsAny<JsonException>(() => Json.FromJson<Save>(json));

    [Fact]
    public void AMisfitNamesItsMember()
    {
        // The path starts with the type's name and counts list items from 0, so the second item is
        // [1].
        var e = Assert.Throws<JsonException>(() => Json.FromJson<Save>("{\"list\":[{},{\"step\":\"x\"}]}"));
        Assert.StartsWith("Save.list[1].step: ", e.Message);
    }

    [Fact]
    public void TextIsTheSameUnderAnotherCulture()
    {
        var s = new Save { ratio = 1234.5f, resultRatio = -0.000125, pos = new Vector3(0.5f, 1, 2) };
        var invariant = Json.ToJson(s, pretty: true);
        // Put back in the finally block, or the changed culture could leak into later tests on the
        // same thread.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, which would change the text and misread 1234.5 if the
            // culture were used.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(invariant, Json.ToJson(s, pretty: true));
            Assert.Equal(1234.5f, Json.FromJson<Save>(invariant).ratio);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Carries a BigInteger through the text as a string, converted by the two hooks. As a struct
    /// it is copied on assignment, so the hooks must run on the very copy that is written or
    /// stored. The fallback to "0" covers a text without the member, which leaves the string null.
    /// </summary>
    public struct Number : ISerializationHooks
    {
        [Serialized] string serializedValue;
        [NotSerialized] public System.Numerics.BigInteger Value;
        public void OnBeforeSerialize() => serializedValue = Value.ToString(CultureInfo.InvariantCulture);
        public void OnAfterDeserialize() => Value = System.Numerics.BigInteger.Parse(serializedValue ?? "0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Mixes fields that map with a delegate, a node and a plain object, which are left out of the
    /// text. It also refers to Other, which refers back.
    /// </summary>
    public class Holder
    {
        public Number gold;
        public Action? onChange;
        public Tovrin.Platform.Node? view;
        public object? anything;
        public Other? other;
        public System.Numerics.BigInteger exact = System.Numerics.BigInteger.Parse("-123456789012345678901234567890", CultureInfo.InvariantCulture);
    }

    public class Other { public Holder? back; public int n = 1; }

    [Fact]
    public void StructsWithHooksMapAndLiveLinksStayOut()
    {
        var h = new Holder { gold = new Number { Value = System.Numerics.BigInteger.Pow(10, 30) }, onChange = () => { } };
        var json = Json.ToJson(h);
        // A bare BigInteger field is written as a JSON number, unlike the one inside Number, which
        // is a string.
        Assert.Equal("{\"gold\":{\"serializedValue\":\"1000000000000000000000000000000\"},\"other\":{},\"exact\":-123456789012345678901234567890}", json);
        var back = Json.FromJson<Holder>(json);
        Assert.Equal(h.gold.Value, back.gold.Value);
        Assert.Null(back.onChange);
        // A negative number of 35 digits, far beyond long, must come back exact.
        Assert.Equal(System.Numerics.BigInteger.Pow(-7, 41), Json.FromJson<Holder>("{\"exact\":" + System.Numerics.BigInteger.Pow(-7, 41) + "}").exact);
        // Records that contain each other are filled in a few levels deep, not forever.
        Assert.Equal(1, back.other!.back!.other!.n);
    }

    public class Maps
    {
        public Tovrin.Platform.Collections.OrderedMap<int, Growth> byNo = new();
        public HashSet<int> seen = new();
        public Tovrin.Platform.Collections.OrderedSet<string> icons = new();
    }

    public class Unmappable { public Queue<int> queue = new(); }

    [Fact]
    public void OrderedMapsAndSetsRoundTripInTheirOrderAndOtherCollectionsAreRefused()
    {
        var m = new Maps();
        m.byNo[30] = new Growth { step = 1 };
        m.byNo[10] = new Growth { step = 2 };
        m.byNo[20] = new Growth { step = 3 };
        // Removing 10 and then adding 5 must leave 30, 20, 5; the new key goes to the end and does
        // not take the free place.
        m.byNo.Remove(10);
        m.byNo[5] = new Growth { step = 4 };
        m.seen.Add(7);
        // A set refilled after a removal keeps the order of adding, where a hash set would reuse the freed slot.
        foreach (var k in new[] { "a", "b", "c" }) m.icons.Add(k);
        m.icons.Remove("a");
        // Adding a key that is already there returns false and leaves its place alone, so "b" is
        // still first.
        Assert.False(m.icons.Add("b"));
        m.icons.Add("d");
        Assert.Equal(("b", "d"), (m.icons.First, m.icons.Last));
        var json = Json.ToJson(m);
        Assert.StartsWith("{\"byNo\":{\"30\":{\"step\":1,", json);
        var back = Json.FromJson<Maps>(json);
        Assert.Equal([30, 20, 5], back.byNo.Keys);
        Assert.Equal(4, back.byNo[5].step);
        Assert.Equal([7], back.seen);
        Assert.Equal(["b", "c", "d"], back.icons);
        // A queue is not among the collections the mapper knows, and it is refused with an
        // exception even when empty.
        Assert.Throws<NotSupportedException>(() => Json.ToJson(new Unmappable()));
    }

    [Fact]
    public void DocumentReaderKeepsOrderAndReadsWideNumbersExactly()
    {
        var doc = JsonNode.Parse("{\"b\":[1,\"2\",3.5],\"a\":{\"id\":9007199254740993},\"t\":true,\"n\":null}");
        Assert.Equal(["b", "a", "t", "n"], doc.Keys);
        Assert.Equal(3, doc["b"].Count);
        // The element is the string "2": the document reader converts it, where the record mapper
        // refuses text for a number.
        Assert.Equal(2, doc["b"][1].AsInt());
        Assert.Equal(3.5, doc["b"][2].AsDouble());
        // This is 2^53 + 1, the first whole number a double cannot hold, so a path through double
        // would show as a wrong last digit.
        Assert.Equal(9007199254740993L, doc["a"]["id"].AsLong());
        Assert.True(doc["t"].AsBool());
        Assert.True(doc["n"].IsNull);
        // A missing member or index gives a null node instead of throwing, so lookups can be
        // chained without checks; AsInt then returns the fallback passed to it.
        Assert.True(doc["missing"]["deeper"][4].IsNull);
        Assert.Equal(-1, doc["b"][7].AsInt(-1));
    }
}
