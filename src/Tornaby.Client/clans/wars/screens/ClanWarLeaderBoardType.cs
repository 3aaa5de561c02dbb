namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>The war leaderboard's two boards, by their tab index.</summary>
public enum ClanWarLeaderBoardType
{
    Player = 0,
    Clan = 1,
}
