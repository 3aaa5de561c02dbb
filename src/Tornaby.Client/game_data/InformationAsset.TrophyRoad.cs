using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    public TrophyRoadData? trophyRoadData { get; private set; }

    public JSONObject GetTrophyRoadConfig() => Document(ConfigNames.TrophyRoadConfig);

    public void PopulateTrophyRoadConfig()
    {
        var document = GetTrophyRoadConfig();
        if (!document.IsObject)
        {
            return;
        }

        trophyRoadData = TrophyRoadData.FromJson(document);
        foreach (var item in trophyRoadData.vipItems)
        {
            item.vip = true;
        }
    }

    /// <summary>
    /// The trophy index of the next reward the player can claim on a track, or the last claimed one when none
    /// is due yet. Tutorial rewards (negative indexes) count only once <paramref name="tutorialReached"/> says so.
    /// </summary>
    public int GetNextClaimableRewardTrophyIndex(bool vip, int lastClaimed, int bestTrophies, Func<int, bool> tutorialReached)
    {
        foreach (var item in Track(vip))
        {
            if (item.trophyIndex <= lastClaimed)
            {
                continue;
            }

            if (item.trophyIndex > bestTrophies)
            {
                break;
            }

            if (item.trophyIndex >= 0 || tutorialReached(item.trophyIndex))
            {
                return item.trophyIndex;
            }
        }

        return lastClaimed;
    }

    /// <summary>The next reward on a track after the last claimed one, reached or not; the last claimed when none.</summary>
    public int GetNextRewardTrophyIndex(bool vip, int lastClaimed)
    {
        foreach (var item in Track(vip))
        {
            if (item.trophyIndex > lastClaimed)
            {
                return item.trophyIndex;
            }
        }

        return lastClaimed;
    }

    public TrophyRoadRewadItem? GetTrophyRoadRewadItem(int trophyIndex, bool vip) =>
        Track(vip).Find(item => item.trophyIndex == trophyIndex);

    private List<TrophyRoadRewadItem> Track(bool vip) =>
        (vip ? trophyRoadData?.vipItems : trophyRoadData?.rewardItems) ?? [];
}
