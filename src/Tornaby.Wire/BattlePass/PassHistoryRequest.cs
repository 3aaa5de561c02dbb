namespace Tornaby.Wire.BattlePass;

/// <summary>"GetBattlePassHistory": the version of the history the device holds, or "none".</summary>
public sealed record PassHistoryRequest(string lastHash);
