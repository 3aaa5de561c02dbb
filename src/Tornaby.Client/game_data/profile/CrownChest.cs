namespace Tornaby.Client.GameData.Profile;

/// <summary>Crowns collected toward the crown chest, the crown chests held and their timer.</summary>
public struct CrownChest
{
    public int _crowns;
    public int maxCrowns;
    public int CCcount;
    public int maxCCount;
    public float timeOut;
    public float maxTime;
    public DateTimeOffset receivedtime;

    public int crowns
    {
        readonly get => _crowns;
        set => _crowns = value;
    }

    public readonly int crownsClamped => Math.Clamp(_crowns, 0, Math.Max(0, maxCrowns));
}
