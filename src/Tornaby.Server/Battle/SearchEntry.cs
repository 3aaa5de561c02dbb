namespace Tornaby.Server.Battle;

/// <summary>A player waiting for an opponent, since a moment on the server's clock, in one kind of battle.</summary>
public sealed record SearchEntry(RoomSeat Seat, int Arena, string Kind, double Since);
