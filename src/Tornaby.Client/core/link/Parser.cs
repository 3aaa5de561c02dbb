/*
 * Checks the count, then the name, then the argument, and throws SocketIOException at the first
 * mismatch, which HandleMessage catches to drop that event alone.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Link;

/// <summary>Reads an event's argument array: a name, then at most one object.</summary>
public sealed class Parser
{
    public SocketIOEvent Parse(JSONObject json)
    {
        // Anything but an array counts as 0 and is refused below, before json[0] is read.
        var count = json.IsArray ? json.Count : 0;
        if (count is < 1 or > 2)
        {
            throw new SocketIOException("Invalid number of parameters received: " + count);
        }

        var name = json[0];
        if (!name.IsString)
        {
            throw new SocketIOException($"Invalid parameter type. {name.Kind} received while expecting {JsonKind.String}");
        }

        if (count == 1)
        {
            return new SocketIOEvent(name.AsString!);
        }

        var data = json[1];
        if (!data.IsObject)
        {
            throw new SocketIOException($"Invalid argument type. {data.Kind} received while expecting {JsonKind.Object}");
        }

        return new SocketIOEvent(name.AsString!, data);
    }
}
