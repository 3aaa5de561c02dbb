using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>One effect object of a sync packet, read with the defaults of absent fields.</summary>
internal readonly record struct EffectEntry(
    int time, int id, int type, float damage, Actor target, Actor? causer, Actor? link,
    bool isRevealed, bool isBluff, int stack, bool first, bool second, bool special, float miss1, float miss2, float miss3)
{
    /// <summary>Reads an entry; heroes are looked up in the reader's list (its enemies, then its own team).</summary>
    public static EffectEntry? Read(JSONObject json, IReadOnlyList<Actor> heroes)
    {
        if (!json.HasFields("time", "ID", "EOwner", "type") || Hero(json, "EOwner", heroes) is not { } target)
        {
            return null;
        }

        var flags = json.HasField("FirstAbility");
        if (flags && !json.HasFields("SecondAbility", "SpecialAbility"))
        {
            return null;
        }

        return new EffectEntry(
            Whole(json, "time"), Whole(json, "ID"), Whole(json, "type"), json.GetFloat("damage"), target,
            Hero(json, "ECauser", heroes), Hero(json, "linkActor", heroes), json.GetBool("isRevealed"), json.GetBool("isBluff"),
            Whole(json, "stack"), flags && json.GetBool("FirstAbility"), flags && json.GetBool("SecondAbility"),
            flags && json.GetBool("SpecialAbility"), json.GetFloat("missPercent_1"), json.GetFloat("missPercent_2"), json.GetFloat("missPercent_3"));
    }

    // Numbers read back as single floats, cut toward zero where a whole number is meant.
    private static int Whole(JSONObject json, string key) => (int)json.GetFloat(key);

    private static Actor? Hero(JSONObject json, string key, IReadOnlyList<Actor> heroes)
    {
        var index = json.GetField(key) is { IsNumber: true } number ? (int)number.AsFloat : -1;
        return index >= 0 && index < heroes.Count ? heroes[index] : null;
    }
}
