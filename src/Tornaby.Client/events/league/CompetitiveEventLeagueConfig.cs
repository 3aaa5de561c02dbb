using Tornaby.Engine.Json;

namespace Tornaby.Client.League;

/// <summary>The settings of a competitive league: the leaderboard's price, its start again for gems, and its bounds.</summary>
public sealed class CompetitiveEventLeagueConfig
{
    public JSONObject? shopPopUpColorSettings;
    public string shopItemBgTopColor = "";
    public string shopItemBgBotColor = "";
    public string shopItemBorderColor = "";
    public int initialPoint;
    public int matchCapacity;
    public bool[]? tips;
    public int leaderBoardUnlockGemCost;
    public int[]? leaderBoardPrestigeGemCosts;
    public int leaderBoardPrestigeMinMatches;
    public int leaderBoardUnlockTimeThreshold;
}
