using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Leaderboards.Screens;

/// <summary>Hangs the leaderboards on the top-right menu's entry; the window is built in the menu the first time.</summary>
public static class LeaderboardScreens
{
    public static void Install() => MenuHooks.OpenLeaderboard = static () => Open();

    public static LeaderBoardManager Open()
    {
        var window = World.FindFirst<LeaderBoardManager>(includeInactive: true) ?? LeaderBoardLayout.Build();
        window.OpenLeaderBoard();
        return window;
    }
}
