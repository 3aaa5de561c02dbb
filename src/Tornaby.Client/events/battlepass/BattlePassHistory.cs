using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>The past seasons and the version of that list.</summary>
public sealed class BattlePassHistory
{
    public string? hash;
    public BattlePassHistoryItem[]? battlePassHistoryItems;

    /// <summary>No history for empty text.</summary>
    public static BattlePassHistory? FromJson(string? text) => string.IsNullOrEmpty(text) ? null : JsonRecords.Read<BattlePassHistory>(text);
}
