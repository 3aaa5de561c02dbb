/*
 * Pins down the text format of socket frames from both sides. Decoder turns a frame into a Packet,
 * Encoder turns a Packet into a frame, and Parser reads an event's name and data from the packet's
 * JSON array. A round trip through all three shows that they agree. The codec classes keep no
 * state between these tests, as each one creates its own.
 */
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Core.Link;

public sealed class CodecTests
{
    /// <summary>
    /// A frame is read from left to right: one digit for the engine type, one for the socket type,
    /// then an optional namespace ended by a comma, an optional id and the payload. So 4331[...] is
    /// 4, 3 and id 31, and 42/chat,7["x"] is an event for /chat with id 7. Parts left out become
    /// "/", -1 and null. A payload that is cut off or unreadable also gives null and does not fail.
    /// </summary>
    [Theory]
    [InlineData("2", EnginePacketType.PING, SocketPacketType.UNKNOWN, "/", -1, null)]
    [InlineData("3", EnginePacketType.PONG, SocketPacketType.UNKNOWN, "/", -1, null)]
    [InlineData("""0{"sid":"s1","pingInterval":25000,"pingTimeout":5000}""", EnginePacketType.OPEN, SocketPacketType.UNKNOWN, "/", -1, """{"sid":"s1","pingInterval":25000,"pingTimeout":5000}""")]
    [InlineData("40", EnginePacketType.MESSAGE, SocketPacketType.CONNECT, "/", -1, null)]
    [InlineData("""40{"sid":"a"}""", EnginePacketType.MESSAGE, SocketPacketType.CONNECT, "/", -1, """{"sid":"a"}""")]
    [InlineData("41", EnginePacketType.MESSAGE, SocketPacketType.DISCONNECT, "/", -1, null)]
    [InlineData("""431[{"ok":true}]""", EnginePacketType.MESSAGE, SocketPacketType.ACK, "/", 1, """[{"ok":true}]""")]
    [InlineData("""4331[{"ok":true}]""", EnginePacketType.MESSAGE, SocketPacketType.ACK, "/", 31, """[{"ok":true}]""")]
    [InlineData("""42["news",{"a":1}]""", EnginePacketType.MESSAGE, SocketPacketType.EVENT, "/", -1, """["news",{"a":1}]""")]
    [InlineData("""42/chat,7["x"]""", EnginePacketType.MESSAGE, SocketPacketType.EVENT, "/chat", 7, """["x"]""")]
    [InlineData("42/chat", EnginePacketType.MESSAGE, SocketPacketType.EVENT, "/chat", -1, null)]
    [InlineData("42 [1]", EnginePacketType.MESSAGE, SocketPacketType.EVENT, "/", -1, "[1]")]
    [InlineData("42[", EnginePacketType.MESSAGE, SocketPacketType.EVENT, "/", -1, null)]
    [InlineData("42[oops", EnginePacketType.MESSAGE, SocketPacketType.EVENT, "/", -1, null)]
    [InlineData("4", EnginePacketType.MESSAGE, SocketPacketType.UNKNOWN, "/", -1, null)]
    [InlineData("6", EnginePacketType.NOOP, SocketPacketType.UNKNOWN, "/", -1, null)]
    public void Decode_ReadsTypeNamespaceIdAndPayload(string frame, EnginePacketType engine, SocketPacketType kind, string nsp, int id, string? json)
    {
        var packet = new Decoder().Decode(frame);

        Assert.Equal(engine, packet.enginePacketType);
        Assert.Equal(kind, packet.socketPacketType);
        Assert.Equal(nsp, packet.nsp);
        Assert.Equal(id, packet.id);
        // Payloads are compared as printed text, with null standing for none.
        Assert.Equal(json, packet.json?.Print());
    }

    /// <summary>
    /// Unlike a bad payload, a bad head is an error: no type at all, an unknown engine type, an
    /// unknown socket type, or an id of 99999999999, which is above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("4x[1]")]
    [InlineData("""4299999999999["x"]""")]
    public void Decode_Fails_OnFramesWithoutATypeOrWithAnAbsurdId(string frame)
    {
        var failure = Assert.Throws<SocketIOException>(() => new Decoder().Decode(frame));
        // The message quotes the whole frame, even when it is empty.
        Assert.Equal("Packet decoding failed: " + frame, failure.Message);
    }

    /// <summary>
    /// After the two types, Packet takes the attachment count, namespace, id and payload. The count
    /// is written only for the binary event, where 1 gives "1-". An id of -1, a namespace of "/" or
    /// "", and a payload that is null or a JSON null are all left out of the frame.
    /// </summary>
    public static TheoryData<Packet, string> Encodings => new()
    {
        { new Packet(EnginePacketType.PING), "2" },
        { new Packet(EnginePacketType.PONG), "3" },
        { new Packet(EnginePacketType.CLOSE), "1" },
        { new Packet(EnginePacketType.MESSAGE, SocketPacketType.DISCONNECT, -1, "/", -1, null), "41" },
        { new Packet(EnginePacketType.MESSAGE, SocketPacketType.DISCONNECT, -1, "/", -1, JSONObject.CreateNull()), "41" },
        { Event(-1, "pause", JSONObject.CreateObject().AddField("pause", true)), """42["pause",{"pause":true}]""" },
        { Event(7, "signin", null), """427["signin"]""" },
        { new Packet(EnginePacketType.MESSAGE, SocketPacketType.EVENT, 0, "/chat", 3, JSONObject.CreateArray().Add("x")), """42/chat,3["x"]""" },
        { new Packet(EnginePacketType.MESSAGE, SocketPacketType.EVENT, 0, "", -1, JSONObject.CreateArray().Add("x")), """42["x"]""" },
        { new Packet(EnginePacketType.MESSAGE, SocketPacketType.BINARY_EVENT, 1, "/", -1, JSONObject.CreateArray().Add("x")), """451-["x"]""" },
        { Event(-1, "say", JSONObject.CreateObject().AddField("msg", "a \"b\" \\ c")), """42["say",{"msg":"a \"b\" \\ c"}]""" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encode_WritesTheFrame(Packet packet, string frame) => Assert.Equal(frame, new Encoder().Encode(packet));

    [Fact]
    public void EncodedEvents_DecodeAndParseBackToTheSameEvent()
    {
        // Quotes, non-Latin letters and a fraction are the values most easily damaged by escaping
        // or number formatting on the way there and back.
        var data = JSONObject.CreateObject().AddField("name", "کاربر \"یک\"").AddField("n", 1.5f);
        var frame = new Encoder().Encode(Event(12, "rename", data));
        var packet = new Decoder().Decode(frame);
        var ev = new Parser().Parse(packet.json!);

        Assert.Equal(12, packet.id);
        Assert.Equal("rename", ev.name);
        Assert.Equal(data.Print(), ev.data!.Print());
    }

    [Theory]
    [InlineData("""["news",{"a":1}]""", "news", """{"a":1}""")]
    [InlineData("""["news"]""", "news", null)]
    public void Parse_TakesANameAndAtMostOneObject(string arguments, string name, string? data)
    {
        // One element is a name alone and leaves data null; two are a name and its object.
        var ev = new Parser().Parse(JSONObject.Parse(arguments));
        Assert.Equal(name, ev.name);
        Assert.Equal(data, ev.data?.Print());
    }

    [Theory]
    [InlineData("[]", "Invalid number of parameters received: 0")]
    [InlineData("""["news",{},{}]""", "Invalid number of parameters received: 3")]
    [InlineData("[1]", "Invalid parameter type. Number received while expecting String")]
    [InlineData("""["news",[1]]""", "Invalid argument type. Array received while expecting Object")]
    [InlineData("""["news",7]""", "Invalid argument type. Number received while expecting Object")]
    public void Parse_RefusesOtherShapes(string arguments, string message)
    {
        // The number in the message counts the name as well, so ["news",{},{}] reports 3. Only one
        // or two elements are accepted, a string first and then an object.
        var failure = Assert.Throws<SocketIOException>(() => new Parser().Parse(JSONObject.Parse(arguments)));
        Assert.Equal(message, failure.Message);
    }

    private static Packet Event(int id, string name, JSONObject? data)
    {
        // The name comes first in the array, as Parser expects. Null data adds no element, so
        // Event(7, "signin", null) is written as 427["signin"] and not with a trailing null.
        var arguments = JSONObject.CreateArray().Add(name);
        if (data is not null)
        {
            arguments.Add(data);
        }

        return new Packet(EnginePacketType.MESSAGE, SocketPacketType.EVENT, 0, "/", id, arguments);
    }
}
