namespace Tornaby.Client.TrophyRoad;

/// <summary>The outcome of a tap on a road reward.</summary>
public enum RoadTap
{
    NeedsSubscription,
    NotReached,
    Claimed,
    Claim,
    EarlierFirst,
}
