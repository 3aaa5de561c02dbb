using Tornaby.Client.Kit;
using Tornaby.Client.League.Screens;

namespace Tornaby.Client.League;

/// <summary>What the tools read of the league while they drive the client.</summary>
public static class LeagueAutomation
{
    public static bool HasLeague() => PlayerProfile.eventLeague is not null;

    public static bool PackReady() => EventLeagueSpriteLoader.IsAssetBundleDownloaded;

    /// <summary>Whether the season the device was served is of the competitive kind.</summary>
    public static bool IsCompetitive() => GameData.InformationAsset.Instance.eventLeagueConfig?.IsCompetitive == true;

    public static int Point() => PlayerProfile.eventLeague?.point ?? -1;

    public static int Currency() => PlayerProfile.eventLeague?.currency ?? -1;

    /// <summary>The final rank the server told; -1 before.</summary>
    public static int FinalRank() => PlayerProfile.eventLeague?.finalRank ?? -1;

    public static bool Claimed() => PlayerProfile.eventLeague?.Claimed == true;

    public static bool IsOpen() => EventLeagueManager.Current?.isOpen == true;

    public static bool LastChance() => PlayerProfile.eventLeague?.IsLastChance == true;

    /// <summary>The ranks the board shows, top to bottom, as the server sent them.</summary>
    public static string BoardRanks() =>
        EventLeagueManager.Current?.MainPanel is { } panel ? string.Join(",", panel.lazyScrollRect.DataList.Select(row => row.rank)) : "";

    /// <summary>The points the board shows for the player's own row; -1 without one loaded.</summary>
    public static int OwnBoardPoint() =>
        EventLeagueManager.Current?.MainPanel?.lazyScrollRect.DataList.FirstOrDefault(row => row.IsOwn) is { } own ? own.point : -1;

    /// <summary>Asks for the final prize again, as a forged client would.</summary>
    public static void ClaimAgain() => Menus.MenuManager.Instance?.ClaimEventLeagueLeaderboardReward();

    /// <summary>Whether the main menu's event button stands for the league now.</summary>
    public static bool ButtonShown() => Menus.Buttons.MainMenuButtonManager.Instance is { } events && events.eventLeague is { } league && league.CanShow() && events.Button.ActiveInHierarchy;

    /// <summary>The points of the pinned row under the board; -1 without a main panel.</summary>
    public static int PinnedPoint() => EventLeagueManager.Current?.MainPanel?.userLeaderboardItem.GetData().point ?? -1;

    /// <summary>The names of the board's other accounts, one a row, that read the same in any direction and are not repeated.</summary>
    public static string AccountRows() => string.Join("\n", AccountRowNames());

    private static IEnumerable<string> AccountRowNames()
    {
        var rows = EventLeagueManager.Current?.MainPanel?.lazyScrollRect.DataList ?? [];
        return rows.Where(row => row.hid.Length > 0 && !row.IsOwn && Constants.FormatInputString(row.name) == row.name
            && rows.Count(other => other.name == row.name) == 1).Select(row => row.name);
    }

    /// <summary>Whether the profile window is open and shows the player of that name.</summary>
    public static bool ProfileShows(string name) =>
        Engine.Core.World.FindFirst<Menus.Pages.Profile.ProfileWindow>() is { } window && window.IsOpen()
        && window.Profile.playerNameText.Object.ActiveInHierarchy && window.Profile.playerNameText.Value == Constants.FormatInputString(name);

    /// <summary>How far the open story panel's story section is unfolded, 0 to 1; -1 without the panel.</summary>
    public static float StoryOpenness() =>
        Engine.Core.World.FindFirst<EventLeagueStoryPanel>() is { } story ? (Texts.RightToLeft ? story.storySection_RTL : story.storySection_LTR).StoryFold.Openness : -1f;

    /// <summary>Whether the board's list stands still: not held, gliding or springing back; false without a main panel.</summary>
    public static bool BoardStill() =>
        EventLeagueManager.Current?.MainPanel?.lazyScrollRect.Scroll is { } scroll && !scroll.IsDragging && scroll.Velocity == System.Numerics.Vector2.Zero;

    public static int BoardRows() => EventLeagueManager.Current?.MainPanel?.lazyScrollRect.DataList.Count ?? 0;

    /// <summary>Whether a competitive league's board is still closed to the player.</summary>
    public static bool BoardLocked() => EventLeagueMainPanel.IsLocked;

    public static int PrestigeCount() => PlayerProfile.eventLeague?.leaderboardPrestigeCount ?? -1;

    public static long Gem() => PlayerProfile.gem;
}
