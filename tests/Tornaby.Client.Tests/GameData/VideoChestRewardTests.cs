/*
 * Checks how a chest answer's "video" entry becomes a reward, and that HasVideoCard agrees with
 * FromAnswer on whether there is one.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.GameData;

public class VideoChestRewardTests
{
    /// <summary>
    /// Gem wins when gold is given too, and 80.9 is cut to 80. A null, empty or missing entry
    /// leaves hasValue false with Gold and 0.
    /// </summary>
    [Theory]
    [InlineData("""{"video": {"gold": 50, "gem": 5}}""", true, VideoRewardType.Gem, 5)]
    [InlineData("""{"video": {"pick": 1}}""", true, VideoRewardType.ExtraPick, 1)]
    [InlineData("""{"video": {"gold": 80.9}}""", true, VideoRewardType.Gold, 80)]
    [InlineData("""{"video": null}""", false, VideoRewardType.Gold, 0)]
    [InlineData("""{"video": {}}""", false, VideoRewardType.Gold, 0)]
    [InlineData("""{}""", false, VideoRewardType.Gold, 0)]
    public void OnlyAVideoWithAnAmountRewards(string answer, bool present, VideoRewardType type, int amount)
    {
        var reward = VideoChestReward.FromAnswer(JSONObject.Parse(answer), ChestType.Silver);
        Assert.Equal((present, type, amount), (reward.hasValue, reward.rewardType, reward.amount));
        Assert.Equal(present, VideoChestReward.HasVideoCard(JSONObject.Parse(answer)));
    }
}
