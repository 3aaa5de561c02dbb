namespace Tornaby.Wire;

/// <summary>A competitive league's board: opened for gems, started again for gems, and whether the player is too strong for it.</summary>
public static partial class Events
{
    public const string UnlockEventLeagueLeaderBoard = "unlockEventLeagueLeaderBoard";
    public const string PrestigeEventLeagueLeaderBoard = "prestigeEventLeagueLeaderBoard";
    public const string GetOverPoweredState = "GetOverPoweredState";
}
