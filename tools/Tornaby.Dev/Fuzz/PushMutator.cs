using System.Globalization;

namespace Tornaby.Dev.Fuzz;

/// <summary>
/// Spoilt pushes for one event as the client would read them off the link: payloads of the wrong type,
/// records with fields of the wrong type, missing or out of range, and frames cut short.
/// </summary>
public sealed class PushMutator(int seed)
{
    // Field names the game's pushes use, so that spoilt records reach past the handlers' first checks.
    private static readonly string[] Fields =
    [
        "gold", "gem", "trophy", "cards", "card", "hero", "heroID", "count", "type", "slot", "chests", "level", "amount",
        "data", "state", "wait", "index", "id", "reward", "rewards", "profile", "quest", "questID", "turn", "seed",
    ];

    private static readonly string[] Values =
    [
        "null", "true", "\"\"", "\"x\"", "-1", "0", "1e308", "-1e308", "9223372036854775807", "2147483648", "1.5", "[]", "[null]",
        "{}", "[1,2,3]", "{\"a\":{}}", "\"\\u0000\"", "\"9999999999999999999999\"",
    ];

    private readonly Random random = new(seed);

    /// <summary>A spoilt frame of the event: "42[name, payload]" with a payload or the frame itself broken.</summary>
    public string Next(string name)
    {
        var frame = $"42[\"{name}\",{Payload()}]";
        return random.Next(8) == 0 ? frame[..random.Next(frame.Length)] : frame;
    }

    private string Payload() => random.Next(4) switch
    {
        0 => Values[random.Next(Values.Length)],
        _ => Record(depth: 0),
    };

    private string Record(int depth)
    {
        var fields = new List<string>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = random.Next(1, 6); i > 0; i--)
        {
            var name = Fields[random.Next(Fields.Length)];
            var value = depth < 2 && random.Next(4) == 0 ? Record(depth + 1) : Values[random.Next(Values.Length)];
            if (names.Add(name))
            {
                fields.Add($"\"{name}\":{value}");
            }
        }

        return "{" + string.Join(",", fields) + "}";
    }

    public static string Unknown(int index) => "nosuchevent" + index.ToString(CultureInfo.InvariantCulture);
}
