using Tornaby.Client.GameData;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Progression;

/// <summary>
/// The road's rules as the screens read them: a reward is reached by the best trophies (and, for the tutorial's
/// rewards, by the tutorial's progress), taken strictly in track order, and claimed once its track has passed it.
/// </summary>
public static class TrophyRoad
{
    /// <summary>Battles the tutorial plays; its rewards sit at −5..−1.</summary>
    public static int TutorialBattles => TutorialSteps.BattlesCount();

    public static int LastIndex(bool vip) => vip ? PlayerProfile.lastTrophyRoadRewardIndexSubscription : PlayerProfile.lastTrophyRoadRewardIndex;

    /// <summary>How far the tutorial came: its status halved, 0 to 5.</summary>
    public static int TutorialProgress() => Math.Clamp(TutorialSteps.Progress(), 0, TutorialBattles);

    public static bool IsReachedTutoralReward(int trophyIndex) => !Constants.isTutorial || trophyIndex + TutorialBattles < TutorialProgress();

    public static bool IsReached(int trophyIndex) => trophyIndex <= PlayerProfile.maxTrophy && IsReachedTutoralReward(trophyIndex);

    public static bool IsClaimed(TrophyRoadRewadItem item) => item.trophyIndex <= LastIndex(item.vip);

    public static int NextClaimable(bool vip) =>
        InformationAsset.Instance.GetNextClaimableRewardTrophyIndex(vip, LastIndex(vip), PlayerProfile.maxTrophy, IsReachedTutoralReward);

    public static int Next(bool vip) => InformationAsset.Instance.GetNextRewardTrophyIndex(vip, LastIndex(vip));

    /// <summary>A label on the road: shown among the rewards but never claimed, ticked or glowing.</summary>
    public static bool IsAnnouncer(TrophyRoadRewadItem item) => item.itemType == TrophyRoadItemType.Announcer;

    /// <summary>The item is its track's next reward to claim and has not been claimed.</summary>
    public static bool IsClaimableNext(TrophyRoadRewadItem item) => !IsAnnouncer(item) && !IsClaimed(item) && NextClaimable(item.vip) == item.trophyIndex;

    /// <summary>Something on either track can be claimed now (the subscription track only for a subscriber).</summary>
    public static bool AnythingClaimable() =>
        NextClaimable(false) != LastIndex(false) || (PlayerProfile.isSubscribed && NextClaimable(true) != LastIndex(true));

    /// <summary>What a tap on a reward does, checked in this order.</summary>
    public static RoadTap Tap(TrophyRoadRewadItem item)
    {
        if (item.vip && !PlayerProfile.isSubscribed)
        {
            return RoadTap.NeedsSubscription;
        }

        if (!IsReached(item.trophyIndex))
        {
            return RoadTap.NotReached;
        }

        if (IsClaimed(item))
        {
            return RoadTap.Claimed;
        }

        return NextClaimable(item.vip) == item.trophyIndex ? RoadTap.Claim : RoadTap.EarlierFirst;
    }

    /// <summary>The number a reward shows: trophies, or 1..5 for the tutorial's rewards.</summary>
    public static int Label(int trophyIndex) => trophyIndex < 0 ? trophyIndex + 6 : trophyIndex;
}
