namespace Tornaby.Wire;

/// <summary>
/// The link's first frame: the connection's id, the transports it could move to (none, it is a websocket from the
/// start), and the heartbeat's interval and time-out in milliseconds.
/// </summary>
public sealed record LinkGreeting(string sid, IReadOnlyList<string> upgrades, int pingInterval, int pingTimeout);
