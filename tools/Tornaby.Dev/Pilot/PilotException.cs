namespace Tornaby.Dev.Pilot;

/// <summary>A pilot step that a player could not have done, or a wait that never ended.</summary>
public sealed class PilotException(string message) : Exception(message);
