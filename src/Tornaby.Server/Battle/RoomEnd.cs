namespace Tornaby.Server.Battle;

/// <summary>What closed a battle.</summary>
public enum RoomEnd
{
    /// <summary>A kill score of three, or the scores after the last turn.</summary>
    Score,
    Surrender,

    /// <summary>The loser dropped and did not come back in time, or left the room.</summary>
    Left,

    /// <summary>The devices could not be kept in step; nobody is paid.</summary>
    Desynced,

    /// <summary>The battle never began; nobody is paid.</summary>
    Cancelled,
}
