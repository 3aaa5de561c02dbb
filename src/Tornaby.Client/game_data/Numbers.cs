using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

/// <summary>
/// How configuration numbers are read: integers exactly (gold and millisecond times pass 2^24), cut toward
/// zero when written with a fraction; an absent or non-number member gives the fallback.
/// </summary>
internal static class Numbers
{
    public static int Int(JSONObject? node, int fallback = 0) =>
        node is { IsNumber: true } ? (int)Math.Clamp(node.AsLong, int.MinValue, int.MaxValue) : fallback;

    public static int Int(JSONObject? parent, string key, int fallback = 0) => Int(parent?.GetField(key), fallback);

    public static int[] Ints(JSONObject? array)
    {
        if (array is not { IsArray: true })
        {
            return [];
        }

        var values = new int[array.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = Int(array[i]);
        }

        return values;
    }
}
