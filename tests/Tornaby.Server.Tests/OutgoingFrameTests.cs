using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tornaby.Server.Link;

namespace Tornaby.Server.Tests;

public sealed class OutgoingFrameTests
{
    public static TheoryData<int, string?, bool, int> Frames => new()
    {
        { 7, null, true, 0 },
        { 12345, null, true, 0 },
        { -1, "shopitems", true, 0 },
        { -1, "kicked", false, 0 },
        // Long enough that the link's room grows several times over and goes back to the pool after it.
        { -1, "loggedin", true, 300_000 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_written_as_bytes_is_the_text_frame_to_the_byte(int ackId, string? name, bool withData, int longText)
    {
        var data = withData
            ? new JsonObject { ["name"] = "دژ \"<b>\" \u200f", ["n"] = 3, ["list"] = new JsonArray(1.5, true, null), ["empty"] = new JsonObject(), ["long"] = new string('ژ', longText) }
            : null;
        using var output = new PooledFrameBuffer(4);
        using var json = new Utf8JsonWriter(output);
        var expected = name is null ? FrameCodec.Ack(ackId, data!) : FrameCodec.Event(name, data);

        // Written twice into the same room, as a link does for its frames one after the other, a short one between.
        FrameCodec.Write(output, json, ackId, name, data);
        Assert.Equal(expected, Encoding.UTF8.GetString(output.WrittenMemory.Span));
        output.Reset(keptBytes: 64);
        Assert.InRange(output.Capacity, 1, 64);
        FrameCodec.Write(output, json, 1, null, new JsonObject { ["ok"] = true });
        Assert.Equal("431[{\"ok\":true}]", Encoding.UTF8.GetString(output.WrittenMemory.Span));
        output.Reset(keptBytes: 64);
        FrameCodec.Write(output, json, ackId, name, data);

        Assert.Equal(expected, Encoding.UTF8.GetString(output.WrittenMemory.Span));
    }
}
