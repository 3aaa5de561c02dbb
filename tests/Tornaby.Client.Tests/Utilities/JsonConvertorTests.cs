/*
 * Checks how a JSON tree field is read through its custom converter, and how an image is shrunk to
 * fit a box. The converter tests go through JsonSerializer with a small holder class, so they also
 * cover how the converter fits in with the fields around it.
 */
using System.Numerics;
using System.Text.Json;
using Tornaby.Client.Core.Utilities;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class JsonConvertorTests
{
    /// <summary>
    /// IncludeFields is needed because Holder exposes public fields, which System.Text.Json skips
    /// by default; without it both would keep their initial values.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { Converters = { new JSONObjectCustomConvertor() }, IncludeFields = true };

    [Fact]
    public void ATreeField_IsReadWithNestedObjectsAndArrays_NullsLeftOut()
    {
        var record = JsonSerializer.Deserialize<Holder>(
            """{"id":"b1","data":{"hp":12.5,"name":"x","on":true,"gone":null,"deep":{"n":3},"list":[{"a":1},2,"t",false,null]}}""",
            Options)!;
        var data = record.data!;
        Assert.Equal("b1", record.id);
        Assert.Equal(12.5, data.GetDouble("hp"));
        Assert.Equal("x", data.GetString("name"));
        Assert.True(data.GetBool("on"));
        Assert.Null(data.GetField("gone"));
        Assert.Equal(3, data.GetField("deep")!.GetInt("n"));
        var list = data.GetField("list")!;
        // The JSON array has five entries, but its null is dropped, which leaves four and moves
        // later entries up by one.
        Assert.Equal(4, list.Count);
        Assert.Equal(1, list[0].GetInt("a"));
    }

    /// <summary>
    /// The array row also needs the converter to read past the whole value, since the serializer
    /// throws when a converter stops partway.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"a","data":null}""")]
    [InlineData("""{"id":"a","data":[1,2]}""")]
    [InlineData("""{"id":"a","data":"text"}""")]
    public void AnythingButAnObject_GivesNoValue(string json) =>
        Assert.Null(JsonSerializer.Deserialize<Holder>(json, Options)!.data);

    [Fact]
    public void WritingIsRefused() =>
        Assert.Throws<NotSupportedException>(() => JsonSerializer.Serialize(new Holder { data = JSONObject.CreateObject() }, Options));

    [Fact]
    public void BoundImageSize_ScalesDownByWidthThenHeight()
    {
        // The class has no constructor or Dispose that resets the world, so this test does it
        // itself before and after.
        World.Reset();
        var image = new SceneObject("picture", null, ui: true).AddComponent<Image>();
        image.Object.Rect.SizeDelta = new Vector2(400, 300);
        // Width first: 400 by 300 becomes 200 by 150. That is still too tall, so it shrinks again
        // by 100/150 to 133.33 by 100, keeping its proportions.
        image.BoundImageSize(new Vector2(200, 100));
        Assert.Equal(133.33f, image.Object.Rect.SizeDelta.X, 0.01f);
        Assert.Equal(100f, image.Object.Rect.SizeDelta.Y, 0.01f);
        World.Reset();
    }

    /// <summary>
    /// The id beside the tree shows that ordinary fields are still read, and data is nullable
    /// because input that is not an object leaves it null.
    /// </summary>
    private sealed class Holder
    {
        public string id = "";
        public JSONObject? data;
    }
}
