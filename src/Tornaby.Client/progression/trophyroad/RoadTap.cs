namespace Tornaby.Client.Progression;

/// <summary>The outcome of a tap on a road reward.</summary>
public enum RoadTap
{
    NeedsSubscription,
    NotReached,
    Claimed,
    Claim,
    EarlierFirst,
}
