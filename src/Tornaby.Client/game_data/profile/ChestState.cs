namespace Tornaby.Client.GameData.Profile;

/// <summary>State of a chest slot; travels as its number.</summary>
public enum ChestState
{
    locked = 0,
    unlocking = 1,
    open = 2,
    queued = 3,
    collecting = 4,
    reserverd1 = 5,
    reserverd2 = 6,
}
