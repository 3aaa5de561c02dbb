/*
 * Checks the wording and arithmetic of the season countdown, then the reading of a leaderboard
 * answer and of a player's season scores from JSON. The times are passed in as arguments, so no
 * result depends on the real clock.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Leaderboards;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Leaderboards;

/// <summary>The season's countdown: its form by the largest part left, and the time counted from the receipt.</summary>
public sealed class SeasonCountdownTests
{
    /// <summary>
    /// A second value of -1 marks a form with one number. 95 seconds read as 1 minute 35, and 3 *
    /// 3600 + 61 as 3 hours 1 minute with the odd second dropped.
    /// </summary>
    [Theory]
    [InlineData(95, "SAES_END_MINUTE_TIME", 1, 35)]
    [InlineData(86400, "SAES_END_DAY_TIME", 1, 0)]
    [InlineData(3 * 3600 + 61, "SAES_END_HOUR_TIME", 3, 1)]
    [InlineData(9, "SAES_END_SECONDS_TIME", 9, -1)]
    public void The_largest_part_left_picks_the_form(int seconds, string form, int first, int second)
    {
        var expected = second < 0 ? Texts.Format(form, first) : Texts.Format(form, first, second);
        Assert.Equal(expected, SeasonCountdown.Text(TimeSpan.FromSeconds(seconds), SeasonCountdown.BoardForms));
    }

    [Fact]
    public void Under_a_second_writes_nothing_new_and_the_time_runs_from_the_receipt()
    {
        Assert.Null(SeasonCountdown.Text(TimeSpan.FromSeconds(0.4), SeasonCountdown.ProfileForms));
        var received = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
        Assert.Equal(TimeSpan.FromSeconds(95), SeasonCountdown.Remaining(100, received, received.AddSeconds(5)));
        // The remaining time is not held at zero: 100 seconds less 100.5 gives minus half a
        // second.
        Assert.True(SeasonCountdown.Remaining(100, received, received.AddSeconds(100.5)) < TimeSpan.Zero);
    }

    [Fact]
    public void A_board_answer_reads_both_localities_and_a_third_gives_nothing()
    {
        var board = LeaderboardData.FromJson(JSONObject.Parse("""{"board1":[{"HID":"A","name":"Ana","score":9}],"board2":[],"playerScore1":4,"playerScore2":2,"lastSeasonData":{"secondsRemaining":90,"players":[]}}"""))!;
        // The tuple shows board1 and playerScore1 read as global, board2 and playerScore2 as
        // local. The cast value 2 is neither locality, so its score is 0 and its array null.
        Assert.Equal(("Ana", 0, 4, 2, 0), (board.GetArray(LeaderBordLocality.global)![0].name, board.GetArray(LeaderBordLocality.local)!.Count,
            board.GetPlayerScore(LeaderBordLocality.global), board.GetPlayerScore(LeaderBordLocality.local), board.GetPlayerScore((LeaderBordLocality)2)));
        Assert.Null(board.GetArray((LeaderBordLocality)2));
        Assert.Equal(90, board.lastSeasonData!.secondsRemaining);
        var season = PlayerStatSeasonInfo.FromJson(JSONObject.Parse("""{"lastSeasonScore":0,"bestSeasonScore":3}"""))!;
        // A best score of 3 is enough for the honor even when the last season's score is 0.
        Assert.True(season.HaveHonor);
        Assert.False(new PlayerStatSeasonInfo().HaveHonor);
    }
}
