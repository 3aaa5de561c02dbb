namespace Tornaby.Wire;

/// <summary>A league battle's targets and how far each got, to both players of the room.</summary>
public static partial class Pushes
{
    public const string EventLeagueRules = "eventleaguerules";
}
