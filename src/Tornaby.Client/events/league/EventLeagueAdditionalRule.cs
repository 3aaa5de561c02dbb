namespace Tornaby.Client.League;

/// <summary>The league's extra battle rule and the points its target brings.</summary>
public sealed class EventLeagueAdditionalRule
{
    public AdditionalRule AdditionalRuleType;
    public int[]? orderPoints;
    public int targetPoint;
}
