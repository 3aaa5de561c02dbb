using System.Text.Json.Nodes;

namespace Tornaby.Server.Battle;

/// <summary>Numbers of a JSON tree, whether read from the wire or built here.</summary>
internal static class JsonNumbers
{
    public static double? Read(JsonNode? node) => node is not JsonValue value ? null
        : value.TryGetValue<double>(out var d) ? d
        : value.TryGetValue<int>(out var i) ? i
        : value.TryGetValue<long>(out var l) ? l
        : value.TryGetValue<float>(out var f) ? f
        : null;

    public static int Int(JsonNode? node, int fallback = 0) => Read(node) is { } n ? (int)n : fallback;

    public static double Double(JsonNode? node) => Read(node) ?? 0;
}
