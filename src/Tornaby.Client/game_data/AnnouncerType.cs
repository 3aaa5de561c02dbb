namespace Tornaby.Client.GameData;

/// <summary>What a label on the trophy road announces: the draft mode, or a league of the event league.</summary>
public enum AnnouncerType
{
    DraftMode = 0,
    IronLeague = 1,
    SilverLeague = 2,
    GoldenLeague = 3,
    EliteLeague = 4,
    EliteLeague2 = 5,
    EliteLeague3 = 6,
}
