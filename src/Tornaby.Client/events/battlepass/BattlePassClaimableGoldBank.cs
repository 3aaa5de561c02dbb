using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>The gold bank of a finished season, waiting to be collected.</summary>
public sealed class BattlePassClaimableGoldBank
{
    public string? battlePassId;
    public int goldAmount;
    public int maxGoldCapacity;
    public int[]? bankImageThresholds;
    public string? seasonName;
    public string? seasonColor;
    public bool claimed;

    public static BattlePassClaimableGoldBank[]? BanksFromFromJson(JSONObject? json) =>
        json is { IsArray: true } ? JsonRecords.Read<BattlePassClaimableGoldBank[]>(json) : null;
}
