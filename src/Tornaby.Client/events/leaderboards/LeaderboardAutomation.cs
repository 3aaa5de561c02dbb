using Tornaby.Client.Leaderboards.Screens;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Leaderboards;

/// <summary>What the journeys and the pictures read of the leaderboards window.</summary>
public static class LeaderboardAutomation
{
    /// <summary>For pictures of a player still in the tutorial, whose menu keeps the entry locked.</summary>
    public static void Open() => LeaderboardScreens.Open();

    /// <summary>Board requests sent since the sign-in.</summary>
    public static int Sent() => PlayerProfile.Leaderboards.Sent;

    public static bool Pending() => PlayerProfile.Leaderboards.Pending;

    public static bool IsOpen() => Window() is { } window && window.IsOpen();

    /// <summary>Whether an answer is held.</summary>
    public static bool Loaded() => Window()?.playerBoardData is not null;

    public static string Board() => Window() is { } window ? window.LeaderBoardType + "/" + window.BoardLocality : "";

    /// <summary>The names of the rows shown with the own row's highlight, top first: "Name*" for a highlighted row.</summary>
    public static string Rows()
    {
        if (Window() is not { } window)
        {
            return "";
        }

        var rows = window.ui_LimitedInfiniteScroll.Items
            .Where(item => item.Object.ActiveInHierarchy)
            .OrderByDescending(item => item.AnchoredPosition.Y)
            .Select(item => item.Object.GetComponent<LeaderboardRow>()!.Parts)
            .Select(parts => (parts.playerNameText.Value.Length > 0 ? parts.playerNameText.Value : parts.clanNameText.Value) + (parts.boardBg.Tone == Kit.Tone.Gold ? "*" : ""));
        return string.Join("|", rows);
    }

    /// <summary>The own row's score as shown.</summary>
    public static string OwnScore() => Window()?.playerBordItem.scoreText.Value ?? "";

    private static LeaderBoardManager? Window() => World.FindFirst<LeaderBoardManager>(includeInactive: true);
}
