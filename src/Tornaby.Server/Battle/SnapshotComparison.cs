using System.Text.Json.Nodes;

namespace Tornaby.Server.Battle;

/// <summary>
/// Compares two devices' reports of the same moment. Each speaks from its own side, so one is read flipped:
/// the halves of the heroes swap, and so do the scores, the two sides' mana and rage and every hero named
/// by its six-slot number. The clock, projectiles, poses and effects' action ids are left out: they
/// differ between devices that agree.
/// </summary>
public static class SnapshotComparison
{
    private static readonly string[] HeroKeys = ["EOwner", "ECauser", "linkActor"];

    /// <summary>The first difference between the master's report and the other's, or null when they agree.</summary>
    public static string? Difference(JsonObject master, JsonObject other)
    {
        if (Score(master, "PLS") != Score(other, "ES") || Score(master, "ES") != Score(other, "PLS"))
        {
            return "scores";
        }

        if (master["sync"] is not JsonObject a || other["sync"] is not JsonObject b)
        {
            return null;
        }

        for (var i = 0; i < 6; i++)
        {
            var j = (i + 3) % 6;
            if (!Same(Number(a["healths"], i), Number(b["healths"], j)))
            {
                return $"healths[{i}]";
            }

            if (!JsonNode.DeepEquals(Effects(At(a["abilitieEffects"], i), flip: false), Effects(At(b["abilitieEffects"], j), flip: true)))
            {
                return $"abilitieEffects[{i}]";
            }
        }

        if (!JsonNode.DeepEquals(a["pManaRage"], b["eManaRage"]) || !JsonNode.DeepEquals(a["eManaRage"], b["pManaRage"]))
        {
            return "mana and rage";
        }

        return null;
    }

    /// <summary>The scores a report gives from the master's side.</summary>
    public static (int Master, int Other) Scores(JsonObject check, bool fromMaster) =>
        fromMaster ? (Score(check, "PLS"), Score(check, "ES")) : (Score(check, "ES"), Score(check, "PLS"));

    private static int Score(JsonObject check, string key) => JsonNumbers.Int(check[key]);

    private static JsonNode? At(JsonNode? list, int index) => list is JsonArray array && index < array.Count ? array[index] : null;

    private static double? Number(JsonNode? list, int index) => JsonNumbers.Read(At(list, index));

    private static bool Same(double? a, double? b) => a == b;

    /// <summary>A hero's effects without their action ids, its heroes named from the master's side.</summary>
    private static JsonNode? Effects(JsonNode? effects, bool flip)
    {
        if (effects is not JsonArray list)
        {
            return null;
        }

        var copy = new JsonArray();
        foreach (var effect in list)
        {
            if (effect is not JsonObject fields)
            {
                copy.Add(effect?.DeepClone());
                continue;
            }

            var clean = new JsonObject();
            foreach (var (key, value) in fields)
            {
                if (key == "ID")
                {
                    continue;
                }

                clean[key] = flip && Array.IndexOf(HeroKeys, key) >= 0 && JsonNumbers.Read(value) is { } n && n >= 0
                    ? JsonValue.Create(((int)n + 3) % 6)
                    : value?.DeepClone();
            }

            copy.Add(clean);
        }

        return copy;
    }
}
