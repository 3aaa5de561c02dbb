using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// The league's currency boosts of the game data: which kinds each event day sells (its list of offers, one a day
/// in turn), the boost of a kind on sale that day (each kind's list turns on by one for every earlier day that sold
/// it), and which of a player's bought boosts run at a moment.
/// </summary>
public sealed class LeagueBoosts(JsonObject? config)
{
    public const int Multiplier = 0;
    public const int Plus = 1;
    public const int Capacity = 2;

    private static readonly string[] Lists = ["gainMultiplierBoosts", "gainPlusBoosts", "increaseCapacityBoosts"];
    private static readonly string[] Offers = ["gainMultiplier", "gainPlus", "increaseCapacity"];

    /// <summary>The boost of a kind sold on an event day; none when that day does not sell the kind.</summary>
    public JsonObject? OfDay(int kind, int day)
    {
        if (kind is < Multiplier or > Capacity || config?[Lists[kind]] is not JsonArray { Count: > 0 } list || !Sells(kind, day))
        {
            return null;
        }

        var earlier = 0;
        for (var i = 0; i < day; i++)
        {
            earlier += Sells(kind, i) ? 1 : 0;
        }

        return list[earlier % list.Count] as JsonObject;
    }

    /// <summary>A per-arena number of a boost at the entry arena (the last one for an arena past the table).</summary>
    public static int AtArena(JsonObject boost, string member, int arena) =>
        boost[member] is JsonArray { Count: > 0 } row ? JsonNumbers.Int(row[Math.Clamp(arena, 0, row.Count - 1)]) : 0;

    /// <summary>The latest multiplier or plus boost while its hours last; a capacity boost for the rest of its day.</summary>
    public static StoredLeagueBoost? Running(StoredLeague league, int kind, double now, int day)
    {
        var last = league.Boosts.LastOrDefault(boost => boost.Kind == kind);
        return last is null ? null
            : kind == Capacity ? (last.Day == day ? last : null)
            : now < last.BoughtAt + (last.Hours * 3600.0) ? last : null;
    }

    public static bool BoughtOn(StoredLeague league, int kind, int day) => league.Boosts.Exists(boost => boost.Kind == kind && boost.Day == day);

    private bool Sells(int kind, int day)
    {
        if (config?["buyableBoosts"] is not JsonArray { Count: > 0 } offers)
        {
            return false;
        }

        var offer = offers[((day % offers.Count) + offers.Count) % offers.Count];
        return offer?[Offers[kind]] is JsonValue value && value.TryGetValue<bool>(out var sells) && sells;
    }
}
