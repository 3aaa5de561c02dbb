/*
 * Pins the text form of link frames in both directions. The theory decodes literal frames with
 * FrameCodec.Decode, and the fact compares what Event, Ack and Open write with exact strings.
 */
using Tornaby.Server.Link;

namespace Tornaby.Server.Tests;

public sealed class FrameCodecTests
{
    /// <summary>
    /// Digits after the two type digits are the id, so 4331[...] is an Ack with id 31, while -1
    /// means the frame has none.
    /// </summary>
    [Theory]
    [InlineData("2", FrameKind.Ping, -1, "")]
    [InlineData("2probe", FrameKind.Ping, -1, "probe")]
    [InlineData("40", FrameKind.Connect, -1, null)]
    [InlineData("42[\"a\"]", FrameKind.Event, -1, "[\"a\"]")]
    [InlineData("427[\"a\",{}]", FrameKind.Event, 7, "[\"a\",{}]")]
    [InlineData("431[{\"ok\":true}]", FrameKind.Ack, 1, "[{\"ok\":true}]")]
    [InlineData("4331[{\"ok\":true}]", FrameKind.Ack, 31, "[{\"ok\":true}]")]
    [InlineData("42/,12[\"a\"]", FrameKind.Event, 12, "[\"a\"]")]
    [InlineData("41", FrameKind.Disconnect, -1, null)]
    public void Frames_read_as_the_client_writes_them(string text, FrameKind kind, int id, string? payload)
    {
        var frame = FrameCodec.Decode(text);

        Assert.Equal((kind, id, null), (frame.Kind, frame.Id, frame.Fault));
        // A ping's payload is plain text in Text; the other kinds carry JSON, and a null payload
        // means Arguments is absent.
        if (kind is FrameKind.Ping)
        {
            Assert.Equal(payload, frame.Text);
        }
        else
        {
            Assert.Equal(payload, frame.Arguments?.GetRawText());
        }
    }

    [Fact]
    public void Pushes_and_acknowledgements_carry_one_object_or_nothing()
    {
        Assert.Equal("42[\"news\"]", FrameCodec.Event("news", null));
        Assert.Equal("42[\"news\",{\"a\":1}]", FrameCodec.Event("news", new() { ["a"] = 1 }));
        Assert.Equal("4312[{\"ok\":true}]", FrameCodec.Ack(12, new() { ["ok"] = true }));
        Assert.Equal("0{\"sid\":\"s\",\"upgrades\":[],\"pingInterval\":25000,\"pingTimeout\":5000}", FrameCodec.Open("s", 25000, 5000));
    }
}
