using Tornaby.Engine.Json;

namespace Tornaby.Client.Progression.Rewards;

/// <summary>A reward the server granted, claimed entry by entry through the rewards menu.</summary>
public sealed class RewardData
{
    public string? rewardId;
    public RewardReason reason;
    public string[]? customText;
    public RewardEntry[]? entries;
    public string? itemType;
    public int? itemIndex;
    public int? cost;
    public string? offerType;
    public string? transId;
    public bool noAnalytics;
    public bool isEvent;
    public int? returnigRewardMinDays;

    public static RewardData? FromJson(JSONObject? json) => JsonRecords.Read<RewardData>(json);

    /// <summary>True for the inventory tools among the reward kinds.</summary>
    public static bool CheckRewardTypeIsUSP(RewardType type) => type is >= RewardType.HeroFragment and <= RewardType.SelfBoost;
}
