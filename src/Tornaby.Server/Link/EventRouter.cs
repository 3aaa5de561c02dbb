using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tornaby.Server.Link;

/// <summary>
/// The events the server serves, by name. A payload is read into its handler's type by member name; a
/// payload that does not read, lacks a required member or comes where none belongs refuses the request.
/// </summary>
public sealed class EventRouter
{
    private static readonly JsonSerializerOptions Reading = new()
    {
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly Dictionary<string, Route> routes = new(StringComparer.Ordinal);

    /// <summary>
    /// Serves an event; most need a signed-in link, the sign-in events and heartbeat notes do not. An event that
    /// reads and writes no stored data says so with <paramref name="stored"/> false: it runs at once, without a
    /// transaction, and never waits for the writer.
    /// </summary>
    public EventRouter On<T>(string name, RequestHandler<T> handler, bool beforeSignIn = false, bool stored = true)
    {
        routes.Add(name, new Route(name, beforeSignIn, stored, typeof(T), payload =>
        {
            var read = Read<T>(name, payload);
            return request => handler(request, read);
        }));
        return this;
    }

    /// <summary>Every event served, in name order.</summary>
    public IReadOnlyList<string> Names => [.. routes.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Every event served with the type its payload is read into, in name order.</summary>
    public IReadOnlyList<(string Name, Type Payload)> Payloads =>
        [.. routes.Values.OrderBy(route => route.Name, StringComparer.Ordinal).Select(route => (route.Name, route.Payload))];

    internal Route? Find(string name) => routes.GetValueOrDefault(name);

    private static T Read<T>(string name, JsonElement? payload)
    {
        if (typeof(T) == typeof(NoPayload))
        {
            return default!;
        }

        if (payload is not { } element)
        {
            throw new RequestRefused($"{name} needs a payload");
        }

        try
        {
            return element.Deserialize<T>(Reading) ?? throw new RequestRefused($"{name} needs a payload");
        }
        catch (JsonException exception)
        {
            throw new RequestRefused($"the payload of {name} does not read: {exception.Message}");
        }
    }
}
