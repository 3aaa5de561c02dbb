namespace Tornaby.Server.Battle;

public enum RoomPhase
{
    /// <summary>Waiting for both arenas.</summary>
    Loading,

    /// <summary>Both arenas stand; the players pick their heroes in turns.</summary>
    Drafting,

    /// <summary>Both teams sent; waiting for both devices to be ready.</summary>
    Spawned,
    Playing,
    Over,
}
