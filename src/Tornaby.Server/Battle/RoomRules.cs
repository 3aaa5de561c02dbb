namespace Tornaby.Server.Battle;

/// <summary>
/// The timing of a battle room, in seconds on the server's clock. A turn gets a short grace past its
/// length so that an action sent just before the client's own clock ran out still counts.
/// </summary>
public sealed record RoomRules
{
    public double TurnSeconds { get; init; } = 30;

    public double TurnGrace { get; init; } = 1.5;

    public double StartTimeout { get; init; } = 40;

    public int MaxTurns { get; init; } = 30;

    /// <summary>How long a dropped player may take to come back before the battle is lost for leaving.</summary>
    public double RejoinSeconds { get; init; } = 60;

    /// <summary>Resynchronisations a battle may need before both devices are told it is out of step.</summary>
    public int MaxResyncs { get; init; } = 4;
}
