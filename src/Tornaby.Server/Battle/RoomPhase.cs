namespace Tornaby.Server.Battle;

public enum RoomPhase
{
    /// <summary>Waiting for both arenas.</summary>
    Loading,

    /// <summary>Both teams sent; waiting for both devices to be ready.</summary>
    Spawned,
    Playing,
    Over,
}
