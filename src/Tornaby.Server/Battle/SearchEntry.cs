namespace Tornaby.Server.Battle;

/// <summary>
/// A player waiting for an opponent, since a moment on the server's clock, in one kind of battle and one mode (none: the
/// hall's own).
/// </summary>
public sealed record SearchEntry(RoomSeat Seat, int Arena, string Kind, double Since, string? Mode = null);
