using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.League.Targets;

/// <summary>A league battle's targets as the "eventleaguerules" push carries them: one target, or targets in order.</summary>
public sealed class EventLeagueRuleData
{
    public EventLeagueTarget? randomTarget;
    public List<EventLeagueTarget>? randomOrder;

    /// <summary>None for no text or an empty one; otherwise the record the text holds.</summary>
    public static EventLeagueRuleData? FromJson(string? str) =>
        string.IsNullOrEmpty(str) ? null : JsonRecords.Read<EventLeagueRuleData>(JSONObject.Parse(str));
}

/// <summary>One target: an enemy hero and how far it got.</summary>
public sealed class EventLeagueTarget
{
    public UnitName heroId;
    public EventLeagueHUDHeroHead.HeadType state;
}
