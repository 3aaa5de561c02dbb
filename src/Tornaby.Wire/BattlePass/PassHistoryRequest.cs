namespace Tornaby.Wire;

/// <summary>"GetBattlePassHistory": the version of the history the device holds, or "none".</summary>
public sealed record PassHistoryRequest(string lastHash);
