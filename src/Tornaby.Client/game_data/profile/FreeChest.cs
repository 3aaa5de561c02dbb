namespace Tornaby.Client.GameData.Profile;

/// <summary>Free chests held and the timer to the next one.</summary>
public struct FreeChest
{
    public int FCcount;

    /// <summary>Seconds left to the next free chest when last received.</summary>
    public float timeOut;

    /// <summary>Seconds between free chests.</summary>
    public float maxTime;

    /// <summary>The moment the timer runs from: the time left is maxTime minus the seconds since then.</summary>
    public DateTimeOffset lastOpenTime;
}
