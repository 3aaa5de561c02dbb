namespace Tornaby.Wire;

/// <summary>"loadleaderboard": the board the window shows (player 0, killer 1, clan 2); every answer holds all three.</summary>
public sealed record LeaderboardRequest(int type = 0);
