/*
 * Checks how LeagueBoardRequests reads the answer to opening or restarting a competitive board.
 * Result turns the answer's text into an enum value or null, and Opened copies the stored figures
 * into the player's league and raises the matching event. The second test makes two calls on one
 * league, first an opening and then a restart.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.League;
using Tornaby.Client.League.Competitive;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

/// <summary>A competitive board's answers: the result read by its name only, and an opened board taken from what the server stored.</summary>
public sealed class LeagueBoardAnswerTests
{
    [Theory]
    [InlineData("""{"unlockLeaderBoardResult":"OK"}""", UnlockLeaderBoardResult.OK)]
    [InlineData("""{"unlockLeaderBoardResult":"OverPowered","requiredTrophy":3000}""", UnlockLeaderBoardResult.OverPowered)]
    [InlineData("""{"unlockLeaderBoardResult":"0"}""", null)]
    [InlineData("""{"unlockLeaderBoardResult":0}""", null)]
    [InlineData("""{"unlockLeaderBoardResult":"Opened"}""", null)]
    [InlineData("""{}""", null)]
    public void TheResult_IsReadByItsNameAlone(string answer, UnlockLeaderBoardResult? expected) =>
        Assert.Equal(expected, LeagueBoardRequests.Result(JSONObject.Parse(answer)));

    [Fact]
    public void AnOpenedBoard_TakesTheServersGemsPointsAndBattles_AndTellsItsScreens()
    {
        using var scope = new ProfileScope();
        InformationAsset.Instance.SetGameData(JSONObject.Parse("""{"EventLeagueConfig":{"eventLeagueId":"L1","eventLeagueType":1,"competitiveConfig":{"initialPoint":100}}}"""));
        PlayerProfile.eventLeague = EventLeagueUserData.FromJson(JSONObject.Parse(
            """{"eventLeagueId":"L1","point":40,"playedMatches":12,"isLeaderboardLocked":true,"leaderboardPrestigeCount":0,"remainingTime":90000}"""));
        var told = (bought: 0, prestige: 0);
        void Bought() => told.bought++;
        void Restarted() => told.prestige++;
        PlayerProfile.OnCompetitiveEventLeagueBoughtEvent += Bought;
        PlayerProfile.OnCompetitiveEventLeaguePrestigeEvent += Restarted;
        try
        {
            LeagueBoardRequests.Opened(JSONObject.Parse("""{"unlockLeaderBoardResult":"OK","gem":7,"point":100,"playedMatches":0,"leaderboardPrestigeCount":0}"""), 120, prestige: false);
            var league = PlayerProfile.eventLeague!;
            // The league held 40 points and 12 matches and the player 40 gems; the answer's values
            // replace them outright, and the board is unlocked.
            Assert.Equal((7L, false, 100, 0), ((long)PlayerProfile.gem, league.isLeaderboardLocked, league.point, league.playedMatches));

            // A restart's answer without its own counts still moves the starts on by one.
            LeagueBoardRequests.Opened(JSONObject.Parse("""{"unlockLeaderBoardResult":"OK","gem":1}"""), 6, prestige: true);
            // The same league object is read again, so Opened has to update it in place. With no
            // count in the answer, the restarts go from 0 to 1, and the points stand at the
            // configured initialPoint of 100.
            Assert.Equal((1L, 1, 100), ((long)PlayerProfile.gem, league.leaderboardPrestigeCount, league.point));
            // One each: the opening raises only the bought event and the restart only the prestige
            // event.
            Assert.Equal((1, 1), told);
        }
        finally
        {
            PlayerProfile.OnCompetitiveEventLeagueBoughtEvent -= Bought;
            PlayerProfile.OnCompetitiveEventLeaguePrestigeEvent -= Restarted;
        }
    }
}
