using Tornaby.Client.GameData;

namespace Tornaby.Client.Progression;

/// <summary>What a label on the road shows: the mode's picture for the draft mode, the cup for a league, and its line.</summary>
public static class RoadAnnouncer
{
    public const string ModePicture = "menu/announcer-draft";
    public const string CupPicture = "menu/announcer-cup";

    public static string Picture(AnnouncerType type) => type == AnnouncerType.DraftMode ? ModePicture : CupPicture;

    public static string TextKey(AnnouncerType type) => type switch
    {
        AnnouncerType.DraftMode => "KEY_TROPHY_ROAD_ANNOUNCER_DRAFT",
        AnnouncerType.IronLeague => "KEY_TROPHY_ROAD_ANNOUNCER_IRON",
        AnnouncerType.SilverLeague => "KEY_TROPHY_ROAD_ANNOUNCER_SILVER",
        AnnouncerType.GoldenLeague => "KEY_TROPHY_ROAD_ANNOUNCER_GOLDEN",
        AnnouncerType.EliteLeague => "KEY_TROPHY_ROAD_ANNOUNCER_ELITE",
        AnnouncerType.EliteLeague2 => "KEY_TROPHY_ROAD_ANNOUNCER_ELITE2",
        _ => "KEY_TROPHY_ROAD_ANNOUNCER_ELITE3",
    };
}
