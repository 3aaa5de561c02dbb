/*
 * Checks the JSON tree: reading text into nodes, editing them, and printing them back as compact
 * text. Most tests compare printed text, since it shows member order, escaping and number format
 * in one go. Others read single nodes through the typed accessors, to pin down rounding and what
 * an absent or null member answers.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Engine.Tests.Json;

public sealed class JSONObjectTests
{
    /// <summary>
    /// Members keep their order, and empty or blank text reads as null. 9007199254740993 is 2^53 +
    /// 1, which a double cannot hold, so whole numbers must not pass through one. Escaped letters
    /// print as themselves, but a tab stays escaped, since JSON allows no raw control characters in
    /// strings.
    /// </summary>
    [Theory]
    [InlineData("{\"b\":1,\"a\":2,\"c\":[true,false,null]}", "{\"b\":1,\"a\":2,\"c\":[true,false,null]}")]
    [InlineData(" { \"x\" : \"y\" } ", "{\"x\":\"y\"}")]
    [InlineData("[]", "[]")]
    [InlineData("{}", "{}")]
    [InlineData("null", "null")]
    [InlineData("", "null")]
    [InlineData("   ", "null")]
    [InlineData("0.1", "0.1")]
    [InlineData("-12", "-12")]
    [InlineData("1e3", "1000")]
    [InlineData("9007199254740993", "9007199254740993")]
    [InlineData("\"\\u0633\\u0644\\u0627\\u0645\"", "\"سلام\"")]
    [InlineData("\"tab\\there\"", "\"tab\\there\"")]
    public void ParseThenPrint_GivesCompactText(string input, string printed) =>
        Assert.Equal(printed, JSONObject.Parse(input).Print());

    [Theory]
    [InlineData("{\"a\":")]
    [InlineData("[1,2")]
    [InlineData("{\"a\":1} x")]
    [InlineData("nope")]
    public void BrokenText_IsAnError(string input)
    {
        // ThrowsAny also accepts types derived from JsonException, so a more specific exception
        // passes.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JSONObject.Parse(input));
        Assert.False(JSONObject.TryParse(input, out var document));
        // Even on failure the out value is a usable node, one that reads as null, and not a null
        // reference.
        Assert.True(document.IsNull);
    }

    [Fact]
    public void AbsentMember_DiffersFromNullMember()
    {
        var doc = JSONObject.Parse("{\"gone\":null}");
        Assert.True(doc.HasField("gone"));
        Assert.True(doc["gone"]!.IsNull);
        Assert.False(doc.HasField("missing"));
        // An absent member gives a null reference, a member set to null gives a node. GetInt
        // returns the fallback for both.
        Assert.Null(doc["missing"]);
        Assert.Equal(7, doc.GetInt("missing", 7));
        Assert.Equal(7, doc.GetInt("gone", 7));
    }

    [Fact]
    public void Members_KeepInsertionOrder_AndAnswerByPosition()
    {
        var doc = JSONObject.CreateObject().AddField("z", 1).AddField("a", 2).AddField("m", 3);
        // Setting an existing key replaces the value in its place, so "a" keeps index 1; a new key
        // goes to the end.
        doc.SetField("a", 20);
        doc.SetField("new", 4);
        Assert.Equal(["z", "a", "m", "new"], doc.Keys);
        Assert.Equal(20, doc[1].AsInt);
        Assert.Equal("m", doc.KeyAt(2));

        Assert.True(doc.RemoveField("z"));
        Assert.False(doc.RemoveField("z"));
        Assert.Equal("{\"a\":20,\"m\":3,\"new\":4}", doc.Print());
    }

    [Fact]
    public void NullNode_BecomesArrayOnAppend_AndObjectOnAddField()
    {
        var list = new JSONObject();
        Assert.Equal("null", list.Print());
        // The first Add or AddField settles what a null node becomes, and the other kind of call
        // then throws. The cast picks the overload that takes a node, and a null one is stored as
        // a JSON null.
        list.Add(1).Add("two").Add((JSONObject?)null);
        Assert.Equal("[1,\"two\",null]", list.Print());

        var obj = new JSONObject();
        obj.AddField("k", true);
        Assert.Equal("{\"k\":true}", obj.Print());
        Assert.Throws<InvalidOperationException>(() => obj.Add(1));
        Assert.Throws<InvalidOperationException>(() => list.AddField("k", 1));
    }

    [Fact]
    public void Copy_IsDeep()
    {
        var doc = JSONObject.Parse("{\"inner\":{\"list\":[1]}}");
        var copy = doc.Copy();
        // Both edits are made below the top level, where a shallow copy would share nodes with the
        // source and change its text too.
        copy["inner"]!["list"]!.Add(2);
        copy["inner"]!.AddField("extra", "x");
        Assert.Equal("{\"inner\":{\"list\":[1]}}", doc.Print());
        Assert.Equal("{\"inner\":{\"list\":[1,2],\"extra\":\"x\"}}", copy.Print());
    }

    /// <summary>
    /// The second row holds a backslash followed by the letter n. Left unescaped, or unescaped
    /// twice, it would come back as a line break.
    /// </summary>
    [Theory]
    [InlineData("back\\slash and \"quote\"")]
    [InlineData("C:\\path\\n not a newline")]
    [InlineData("line\nbreak\ttab \u0001 control")]
    [InlineData("فارسی \"نقل\" \\")]
    public void Strings_AreEscapedExactlyOnce(string text)
    {
        var printed = JSONObject.CreateObject().AddField("msg", text).Print();
        Assert.Equal(text, JSONObject.Parse(printed)["msg"]!.AsString);

        // Printing the parsed tree again gives the same text: nothing doubles on a second pass.
        Assert.Equal(printed, JSONObject.Parse(printed).Print());
    }

    /// <summary>
    /// Widened to double, 0.1f would print as 0.10000000149011612, so the text must come from the
    /// float itself. 16777217 is 2^24 + 1 and is already 16777216 as a float.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1.1f, "1.1")]
    [InlineData(0.7f, "0.7")]
    [InlineData(-3.25f, "-3.25")]
    [InlineData(16777217f, "16777216")]
    [InlineData(1e-7f, "1E-07")]
    public void Floats_PrintShortest_AndReadBackTheSameFloat(float value, string printed)
    {
        var text = JSONObject.Create(value).Print();
        Assert.Equal(printed, text);
        Assert.Equal(value, JSONObject.Parse(text).AsFloat);
    }

    [Fact]
    public void Numbers_ReadAsSingleDoubleLongAndTruncatedInt()
    {
        var doc = JSONObject.Parse("{\"age\":16777217,\"neg\":-2.9,\"pos\":2.9,\"big\":1700000000123}");
        Assert.Equal(16777216f, doc["age"]!.AsFloat);
        // AsInt gives the value as rounded to single precision, unlike AsLong, which keeps the
        // last digit. Fractions are cut toward zero, so -2.9 gives -2 and not -3.
        Assert.Equal(16777216, doc["age"]!.AsInt);
        Assert.Equal(16777217L, doc["age"]!.AsLong);
        Assert.Equal(-2, doc["neg"]!.AsInt);
        Assert.Equal(2, doc["pos"]!.AsInt);
        Assert.Equal(2.9, doc["pos"]!.AsDouble);
        Assert.Equal(1700000000123L, doc["big"]!.AsLong);
        Assert.True(doc["big"]!.IsInteger);
        Assert.False(doc["pos"]!.IsInteger);
    }

    /// <summary>
    /// JSON has no notation for NaN or infinity, so null keeps the text valid and the array its
    /// length.
    /// </summary>
    [Fact]
    public void NotANumber_PrintsAsNull() =>
        Assert.Equal("[null,null]", JSONObject.CreateArray().Add(float.NaN).Add(double.PositiveInfinity).Print());
}
