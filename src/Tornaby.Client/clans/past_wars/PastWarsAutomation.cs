using Tornaby.Client.Clans.PastWars.Screens;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.PastWars;

/// <summary>What the journeys and the pictures read of the past wars tab.</summary>
public static class PastWarsAutomation
{
    private static ClanWarPreviousWarsProfileMenu? Tab => World.FindFirst<ClanWarPreviousWarsProfileMenu>();

    /// <summary>Wars the tab's list holds; -1 while the tab is not shown.</summary>
    public static int Loaded() => Tab?.Parts.Wars.DataList.Count ?? -1;

    public static int Sent() => MenuManager.Instance?.PastWars.Sent ?? 0;

    public static int Current() => Tab?.currentIndex ?? -1;

    /// <summary>Fighters the ranking view shows; -1 outside it.</summary>
    public static int Fighters() => Tab is { isInInfo: true } tab ? tab.Parts.Fighters.DataList.Count : -1;
}
