using Tornaby.Client.Clans.Wars.Screens;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Wars;

/// <summary>What the journeys read of the war, as the player's state and the war page hold it.</summary>
public static class ClanWarAutomation
{
    public static string Status() => PlayerProfile.clanWarInfo?.warStatus.ToString() ?? "";

    public static string WarId() => PlayerProfile.warID;

    public static int CollectedCards() => PlayerProfile.clanWarInfo?.GetCollectedCardCount() ?? -1;

    public static string State() => World.FindFirst<ClanWarMenuScript>(includeInactive: true)?.GetWarMenuState().ToString() ?? "";
}
