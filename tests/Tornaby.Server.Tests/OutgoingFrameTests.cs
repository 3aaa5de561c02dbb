using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tornaby.Server.Link;

namespace Tornaby.Server.Tests;

public sealed class OutgoingFrameTests
{
    public static TheoryData<int, string?, bool> Frames => new()
    {
        { 7, null, true },
        { 12345, null, true },
        { -1, "shopitems", true },
        { -1, "kicked", false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_written_as_bytes_is_the_text_frame_to_the_byte(int ackId, string? name, bool withData)
    {
        var data = withData
            ? new JsonObject { ["name"] = "دژ \"<b>\" \u200f", ["n"] = 3, ["list"] = new JsonArray(1.5, true, null), ["empty"] = new JsonObject() }
            : null;
        var output = new ArrayBufferWriter<byte>(4);
        using var json = new Utf8JsonWriter(output);

        // Written twice into the same buffer, as a link does for its frames one after the other.
        FrameCodec.Write(output, json, ackId, name, data);
        output.ResetWrittenCount();
        FrameCodec.Write(output, json, ackId, name, data);

        Assert.Equal(name is null ? FrameCodec.Ack(ackId, data!) : FrameCodec.Event(name, data), Encoding.UTF8.GetString(output.WrittenSpan));
    }
}
