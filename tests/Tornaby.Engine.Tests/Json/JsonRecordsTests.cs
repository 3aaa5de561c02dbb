/*
 * Checks the mapping between JSON text and typed records. Read fills the fields and settable
 * properties of the classes declared at the end, and WriteText turns a record back into text. The
 * tests cover defaults for missing keys, conversion of enums and numbers, nested collections,
 * which members take part, and the documents or records that raise JsonRecordException. The record
 * types are shaped for these cases, so a change to a member's name, type or order can change the
 * expected text.
 */
using System.ComponentModel;
using System.Text.Json.Serialization;
using Tornaby.Engine.Json;

namespace Tornaby.Engine.Tests.Json;

public sealed class JsonRecordsTests
{
    public enum Kind
    {
        None = 0,
        Chat = 1,
        Donation = 2,
    }

    [Fact]
    public void FieldNames_AreCaseSensitive_MissingKeysKeepDefaults_UnknownKeysIgnored()
    {
        var record = JsonRecords.Read<Offer>("{\"special_\":5,\"Special_\":9,\"title\":\"x\",\"surplus\":{\"deep\":[1]}}")!;
        // The two keys differ only in case and must land in two fields. The missing ones keep the
        // value of the field initialiser or, for slots, of its DefaultValue attribute.
        Assert.Equal(5, record.special_);
        Assert.Equal(9, record.Special_);
        Assert.Equal(0.7f, record.offRate);
        Assert.True(record.isAvailable);
        Assert.Equal(3, record.slots);
        Assert.Null(record.note);
    }

    /// <summary>
    /// A number in quotes counts as a number, and names match without regard to case. With no key
    /// the field keeps its zero value, None.
    /// </summary>
    [Theory]
    [InlineData("{\"kind\":\"Chat\"}", Kind.Chat)]
    [InlineData("{\"kind\":2}", Kind.Donation)]
    [InlineData("{\"kind\":\"2\"}", Kind.Donation)]
    [InlineData("{\"kind\":\"donation\"}", Kind.Donation)]
    [InlineData("{}", Kind.None)]
    public void Enums_ReadByNameOrNumber(string json, Kind expected) =>
        Assert.Equal(expected, JsonRecords.Read<Message>(json)!.kind);

    /// <summary>
    /// Null and a missing key both leave the member unset, and 4.9 is cut to 4 as it would be for a
    /// plain int.
    /// </summary>
    [Theory]
    [InlineData("{}", null, null)]
    [InlineData("{\"turn\":null,\"mode\":null}", null, null)]
    [InlineData("{\"turn\":4,\"mode\":\"Chat\"}", 4, Kind.Chat)]
    [InlineData("{\"turn\":4.9,\"mode\":1}", 4, Kind.Chat)]
    public void Nullables_StayUnsetUnlessSent(string json, int? turn, Kind? mode)
    {
        var record = JsonRecords.Read<Message>(json)!;
        Assert.Equal(turn, record.turn);
        Assert.Equal(mode, record.mode);
    }

    [Fact]
    public void Numbers_AreTruncatedIntoWholeMembers_AndKeepPrecisionInWideOnes()
    {
        var record = JsonRecords.Read<Message>("{\"count\":-7.8,\"stamp\":1700000000123.5,\"millis\":1700000000123}")!;
        // Cut toward zero: rounding, or rounding down, would give -8.
        Assert.Equal(-7, record.count);
        Assert.Equal(1700000000123.5, record.stamp);
        Assert.Equal(1700000000123L, record.millis);
    }

    [Fact]
    public void PrivateFields_TakePartOnlyWhenIncluded()
    {
        var record = JsonRecords.Read<Rental>("{\"rentCost\":40,\"secret\":1,\"owner\":\"p1\"}")!;
        Assert.Equal(40, record.RentCost);
        // The key is in the text, but the private field has no JsonInclude, so it keeps 0. The
        // get-only properties are not written either, which leaves two members in the output.
        Assert.Equal(0, record.Secret);
        Assert.Equal("{\"owner\":\"p1\",\"rentCost\":40}", JsonRecords.WriteText(record));
    }

    [Fact]
    public void TreeMembers_KeepTheNestedObject_WithoutNulls()
    {
        var log = JsonRecords.Read<BattleLog>("{\"_id\":\"b1\",\"replayData\":{\"seed\":3,\"gap\":null,\"moves\":[{\"a\":1,\"b\":null},null,2.5,\"x\",true]}}")!;
        Assert.Equal("b1", log._id);
        // Nulls are dropped from arrays as well as objects, so later elements move up: 2.5 goes
        // from index 2 to index 1.
        Assert.Equal("{\"seed\":3,\"moves\":[{\"a\":1},2.5,\"x\",true]}", log.replayData!.Print());

        // The member takes only an object. An array leaves it null and does not reject the
        // document.
        Assert.Null(JsonRecords.Read<BattleLog>("{\"replayData\":[1,2]}")!.replayData);
        Assert.Null(JsonRecords.Read<BattleLog>("{\"replayData\":null}")!.replayData);
    }

    [Fact]
    public void Collections_ReadNestedListsAndMaps()
    {
        const string json = "{\"heroes\":[{\"kind\":1},{\"kind\":\"Donation\"}],\"tags\":{\"a\":[\"x\",\"y\"],\"b\":[]},"
            + "\"byKind\":{\"Chat\":3,\"Donation\":4},\"grid\":[[1,2],[3]],\"ids\":[1,1,2]}";
        var record = JsonRecords.Read<Collections>(json)!;
        Assert.Equal([Kind.Chat, Kind.Donation], record.heroes!.Select(h => h.kind));
        Assert.Equal(["x", "y"], record.tags!["a"]);
        Assert.Empty(record.tags["b"]);
        Assert.Equal(4, record.byKind![Kind.Donation]);
        Assert.Equal([3], record.grid![1]);
        // The repeated 1 is stored once in the set.
        Assert.Equal(2, record.ids!.Count);
    }

    [Fact]
    public void Writing_ThenReading_GivesTheSameRecord()
    {
        var original = new Collections
        {
            heroes = [new Message { kind = Kind.Chat, turn = 2, stamp = 0.25, when = new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc) }],
            tags = new() { ["t"] = ["u"] },
            byKind = new() { [Kind.Donation] = 1 },
            grid = [[5]],
            ids = [9],
        };
        var text = JsonRecords.WriteText(original);
        Assert.Contains("\"byKind\":{\"Donation\":1}", text);
        // By default an enum is written as its number when it is a value but as its name when it
        // is a map key; enumNames switches values to names too.
        Assert.Contains("\"kind\":1", text);
        // Seven decimals hold a DateTime's full precision, and the Z lets the reader restore the
        // UTC kind.
        Assert.Contains("\"when\":\"2026-03-04T05:06:07.0890000Z\"", text);

        var back = JsonRecords.Read<Collections>(text)!;
        // Texts are compared because Collections is a plain class, whose equality is by reference.
        Assert.Equal(text, JsonRecords.WriteText(back));
        Assert.Equal(DateTimeKind.Utc, back.heroes![0].when.Kind);
        Assert.Contains("\"kind\":\"Chat\"", JsonRecords.WriteText(original.heroes[0], enumNames: true));
    }

    /// <summary>
    /// An unknown enum name, text that is no number, an array for an int, and an array where the
    /// record itself should be.
    /// </summary>
    [Theory]
    [InlineData("{\"kind\":\"Nope\"}")]
    [InlineData("{\"count\":\"many\"}")]
    [InlineData("{\"count\":[1]}")]
    [InlineData("[1]")]
    public void MisfitDocuments_AreRejected(string json)
    {
        Assert.Throws<JsonRecordException>(() => JsonRecords.Read<Message>(json));
        // The same misfit gives false here, so callers of TryRead need no catch for it.
        Assert.False(JsonRecords.TryRead<Message>(json, out _));
    }

    [Fact]
    public void BaseFields_PropertiesAndPositionalRecords_AreRead()
    {
        var borrowed = JsonRecords.Read<Borrowed>("{\"ownerHid\":\"h\",\"secondsRemaining\":30,\"Level\":4}")!;
        Assert.Equal(("h", 30, 4), (borrowed.ownerHid, borrowed.secondsRemaining, borrowed.Level));
        // Members of the base class come first, and within a class the field comes before the
        // property.
        Assert.Equal("{\"ownerHid\":\"h\",\"Level\":4,\"secondsRemaining\":30}", JsonRecords.WriteText(borrowed));

        var point = JsonRecords.Read<Point>("{\"x\":1.5,\"y\":-2}")!;
        // Point has no parameterless constructor, so its values must go in through the
        // constructor; record equality then compares them.
        Assert.Equal(new Point(1.5f, -2), point);
        Assert.Equal(new Slot { index = 3 }, JsonRecords.Read<Slot>("{\"index\":3}"));
    }

    [Fact]
    public void RecordThatHoldsItself_FailsToWrite()
    {
        var loop = new Chain();
        loop.next = loop;
        // Following next would not end, and .NET cannot catch a stack overflow, so the writer must
        // raise an exception of its own.
        Assert.Throws<JsonRecordException>(() => JsonRecords.Write(loop));
    }

    [Fact]
    public void EmptyText_AndNull_GiveNoRecord()
    {
        Assert.Null(JsonRecords.Read<Message>(""));
        Assert.Null(JsonRecords.Read<Message>("null"));
        // The cast picks the overload that takes a tree. No document gives no record, without an
        // exception, unlike the misfits above.
        Assert.Null(JsonRecords.Read<Message>((JSONObject?)null));
    }

#pragma warning disable SA1307, IDE1006, CS0649 // wire records name their fields as the server's keys
    public sealed class Offer
    {
        public int special_;
        public int Special_;
        public float offRate = 0.7f;
        public bool isAvailable = true;
        /// <summary>
        /// The field itself starts at 0, so the 3 expected for a missing key can come only from
        /// this attribute.
        /// </summary>
        [DefaultValue(3)]
        public int slots;
        public string? note;
    }

    public class Message
    {
        public Kind kind;
        /// <summary>
        /// Nullable, so a value that was not sent can be told from a zero.
        /// </summary>
        public int? turn;
        public Kind? mode;
        public int count;
        public double stamp;
        public long millis;
        public DateTime when;
    }

    public sealed class Rental
    {
        public string owner = "";
        /// <summary>
        /// Brings a private field into both reading and writing; secret has no such mark and stays
        /// out of both.
        /// </summary>
        [JsonInclude]
        private int rentCost;
        private int secret;

        public int RentCost => rentCost;

        public int Secret => secret;
    }

    public sealed class BattleLog
    {
        public string _id = "";
        public JSONObject? replayData;
    }

    public sealed class Collections
    {
        public List<Message>? heroes;
        public Dictionary<string, List<string>>? tags;
        public Dictionary<Kind, int>? byKind;
        public int[][]? grid;
        public HashSet<int>? ids;
    }
    public class RentBase
    {
        public string ownerHid = "";

        /// <summary>
        /// It has a public setter, so it is read and written like a field, unlike the get-only
        /// properties of Rental.
        /// </summary>
        public int Level { get; set; }
    }

    public sealed class Borrowed : RentBase
    {
        public int secondsRemaining;
    }

    public sealed record Point(float x, float y);

    public sealed class Chain
    {
        public Chain? next;
    }

    public struct Slot
    {
        public int index;
    }
#pragma warning restore SA1307, IDE1006, CS0649
}
