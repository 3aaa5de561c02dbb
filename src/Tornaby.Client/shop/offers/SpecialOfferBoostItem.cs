using Tornaby.Client.Progression.Quests;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Offers;

/// <summary>A time-limited boost: sold in an offer, and kept in the player state once granted.</summary>
public sealed class SpecialOfferBoostItem : SpecialOfferItem
{
    public BoostType boostType;
    public float? coefficient;
    public GameData.ChestType[]? chestList;
    public float rate;
    public long durationSeconds;
    public int usageLimit;
    public int maxUsageLimit;

    /// <summary>Stamped by the player state when the boost is granted.</summary>
    public DateTimeOffset recivedTime;
    public QuestInfo? questInfo;

    public float ActiveRate => coefficient ?? rate;

    public int RemainigTime => (int)Math.Clamp(durationSeconds - (long)(Clock.UtcNow - recivedTime).TotalSeconds, 0, int.MaxValue);

    public static SpecialOfferBoostItem? FromJson(JSONObject? json) => JsonRecords.Read<SpecialOfferBoostItem>(json);
}
