/*
 * Checks how the battle pass season changes with the clock, with server answers and with a pending
 * ticket. ProfileScope loads the season JSON into PlayerProfile and provides the clock, which
 * Advance moves by seconds. The expected numbers depend on the starting values in Season, so
 * changing those means working the assertions out again.
 */
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Pass;

/// <summary>The season as the device reads it: its steps and day gate counted on from receipt, and the server's answers taken whole.</summary>
public sealed class PassStateTests
{
    /// <summary>
    /// Both times sit one second before a limit: 86399 is one short of a full day of 86400 seconds,
    /// and 11 is one above the last ten seconds.
    /// </summary>
    private const string Season = """
        {"experience":0,"gold":50,"gem":100,"trophy":0,
         "BattlePass":{"battlePassId":"storm-2","remainingTime":11,"elapsedTime":86399,"lastClaimedNormalRewardIndex":0,
                       "lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":17,"afterCompletionGainedHatCount":0,"hasBattlePass":false}}
        """;

    [Fact]
    public void The_day_gate_and_the_last_seconds_move_with_the_clock_from_receipt()
    {
        using var scope = new ProfileScope(Season);
        var pass = PlayerProfile.battlePass!;
        Assert.Equal(("1", "0"), (Tornaby.Client.BattlePass.config!.rewards[1].name, Tornaby.Client.BattlePass.config.rewards[0].name));
        // The last normal claim was index 0, so the next is 1. Without the battle pass the other
        // track offers nothing, shown as -1.
        Assert.Equal((1, 1, 1, -1, true, true), (pass.ReachedIndex, pass.LastAvailableIndex, pass.NextNormalClaimableRewardIndex, pass.NextBattlePassClaimableRewardIndex, pass.CanClaim, Tornaby.Client.BattlePass.CanClick()));

        // A second on, the second day opens a step more, and the last ten seconds of the season take no claim.
        scope.Advance(1);
        Assert.Equal((2, 10, false), (pass.LastAvailableIndex, pass.RemainingTime, Tornaby.Client.BattlePass.CanClick()));
        // Day two opens index 2, but the hats gained still reach index 1, so the last step both
        // reached and available stays at 1.
        Assert.Equal(1, pass.LastReachedAvailableIndex);
    }

    [Fact]
    public void A_refused_claim_leaves_the_season_and_the_balances_as_the_server_keeps_them()
    {
        using var scope = new ProfileScope(Season);
        var pass = PlayerProfile.battlePass!;
        (pass.lastClaimedNormalRewardIndex, pass.gainedHatCount) = (3, 40);
        // The local values now run ahead of the server, as if a claim had been counted early. The
        // answer must overwrite them although its ok is false.
        PlayerProfile.gold = 900;
        PassState.ApplyAnswer(JSONObject.Parse("""
            {"ok":false,"gold":50,"gem":60,"BattlePass":{"battlePassId":"storm-2","remainingTime":500,"elapsedTime":90000,
             "lastClaimedNormalRewardIndex":0,"lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":27,"hasBattlePass":false}}
            """));
        // The season object is updated in place, so references taken earlier, like pass, see the
        // new values.
        Assert.Same(pass, PlayerProfile.battlePass);
        Assert.Equal((0, 27, 500, 50, 60), (pass.lastClaimedNormalRewardIndex, pass.gainedHatCount, pass.RemainingTime, PlayerProfile.gold, PlayerProfile.gem));
    }

    [Fact]
    public void A_ticket_with_no_answer_lets_the_player_try_again_after_its_time_out()
    {
        using var scope = new ProfileScope(Season);
        var state = new PassState();
        state.TicketSent();
        // Checks one second before the time-out, then one second past it, leaving the exact moment
        // untested.
        scope.Advance(PassState.TicketTimeOut - 1);
        Assert.True(state.TicketBlocked);
        scope.Advance(2);
        Assert.False(state.TicketBlocked);
        // An answer lifts the block at once, with no clock movement.
        state.TicketSent();
        state.TicketAnswered();
        Assert.False(state.TicketBlocked);
    }
}
