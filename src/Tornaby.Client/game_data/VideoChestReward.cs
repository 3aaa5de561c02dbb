using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

/// <summary>What a chest's video card gives once the video was watched.</summary>
public enum VideoRewardType
{
    Gold = 0,
    Gem = 1,
    ExtraPick = 2,
}

/// <summary>A chest's optional video reward: gems, gold or an extra pick, for the chest being opened.</summary>
public record struct VideoChestReward(bool hasValue, VideoRewardType rewardType, ChestType chestType, int amount)
{
    /// <summary>
    /// The video reward of a "chestcards" answer, its keys looked up in the order gem, gold, pick. An absent
    /// or null "video", or one with none of the three keys, means no video reward: nothing of an earlier
    /// chest carries over.
    /// </summary>
    public static VideoChestReward FromAnswer(JSONObject answer, ChestType chestType)
    {
        if (answer["video"] is not { IsObject: true } video)
        {
            return default;
        }

        foreach (var (key, type) in (ReadOnlySpan<(string, VideoRewardType)>)[("gem", VideoRewardType.Gem), ("gold", VideoRewardType.Gold), ("pick", VideoRewardType.ExtraPick)])
        {
            if (video[key] is { IsNumber: true } amount)
            {
                return new VideoChestReward(true, type, chestType, Numbers.Int(amount));
            }
        }

        return default;
    }

    /// <summary>Whether the answer's last card is the video card (and so is not counted as a hero or special card).</summary>
    public static bool HasVideoCard(JSONObject answer) => FromAnswer(answer, default).hasValue;
}
