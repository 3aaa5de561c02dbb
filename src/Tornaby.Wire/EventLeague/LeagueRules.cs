using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"eventleaguerules": the league's rule for the battle, as the text of a <see cref="LeagueRulesData"/>, which the device parses apart.</summary>
public sealed record LeagueRules([property: JsonPropertyName("eventLeagueData")] string EventLeagueData);

/// <summary>The rule's data: the rival's hero whose defeat brings the target's points.</summary>
public sealed record LeagueRulesData([property: JsonPropertyName("randomTarget")] LeagueTarget RandomTarget);

/// <summary>The target hero, and whether it is still to be beaten or was.</summary>
public sealed record LeagueTarget(
    [property: JsonPropertyName("heroId")] int HeroId,
    [property: JsonPropertyName("state")] int State);
