/*
 * Follows a tournament from offer through entry and run to claimed reward, as PlayerProfile sees
 * it. Offer installs a one-item list and Answer builds the server's reply, which
 * ApplyTournamentEntry turns into the new gem count and the new list. Since each reply replaces
 * the list, the tests fetch the current item again instead of relying on the one they first
 * received.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Tournaments;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

public sealed class TournamentTests
{
    /// <summary>
    /// Returns the item held by the profile's own list, so changing its fields changes the state
    /// that PlayerProfile reads.
    /// </summary>
    private static TournamentItem Offer(PlayerScope scope, string json)
    {
        PlayerProfile.SetTournamentList(JSONObject.Parse($$"""{"tournamentList":[{{json}}]}"""));
        return Assert.Single(PlayerProfile.GetTournamentList()!.tournamentList!);
    }

    /// <summary>
    /// The reply carries the gem total, not a difference, together with the complete tournament
    /// list.
    /// </summary>
    private static JSONObject Answer(bool ok, int gem, string item) =>
        JSONObject.Parse($$$"""{"ok":{{{(ok ? "true" : "false")}}},"gem":{{{gem}}},"tournamentList":{"tournamentList":[{{{item}}}]}}""");

    [Fact]
    public void Entering_NeedsFiveHeroes_AndTheDeviceTakesTheServersAnswerAsItStands()
    {
        using var scope = new PlayerScope(heroes: 4);
        var item = Offer(scope, """{"tournamentId":"t1","title":["جام"," Spring Cup "],"timeOutSeconds":3600,"gemCost":300,"firstTimeFree":true,"playLimit":3,"winLimit":1}""");
        Assert.False(PlayerProfile.CanEnterTournament(item));

        // The card of a hero not yet owned adds that hero, which raises the count from four to the
        // five needed.
        PlayerProfile.AddCardToProfile(new Card(CardType.hero, UnitName.Gypsy, 1), -1, false);
        Assert.True(PlayerProfile.CanEnterTournament(item));
        // Asking whether entry is possible spends nothing. The 40 gems would not cover the cost of
        // 300; the free first entry is what allows it.
        Assert.Equal((40, true, 3, false), (PlayerProfile.gem, item.firstTimeFree, item.playLimit, item.isActive));

        // A refusal changes nothing but what the server says; an acceptance brings the run as the server counts it.
        PlayerProfile.ApplyTournamentEntry(item, Answer(false, 35, """{"tournamentId":"t1","timeOutSeconds":3600,"gemCost":300,"playLimit":3,"winLimit":1}"""));
        Assert.Equal((35, false), (PlayerProfile.gem, PlayerProfile.HasActiveTournament()));
        var offered = PlayerProfile.GetTournamentList()!.tournamentList![0];
        // The refused item comes back without firstTimeFree, so the 300 gems are needed and 35 are
        // held.
        Assert.False(PlayerProfile.CanEnterTournament(offered));

        var activated = new List<string>();
        Action<string> onActive = activated.Add;
        PlayerProfile.OnTournamentActivated += onActive;
        PlayerProfile.ApplyTournamentEntry(item, Answer(true, 35, """{"tournamentId":"t1","title":["جام"," Spring Cup "],"timeOutSeconds":3600,"playLimit":2,"winLimit":1,"continueCount":1,"isActive":true}"""));
        PlayerProfile.OnTournamentActivated -= onActive;
        var active = PlayerProfile.GetActiveTournament()!;
        Assert.Equal(("t1", 2, 35), (active.tournamentId, active.playLimit, PlayerProfile.gem));
        Assert.Equal(["t1"], activated);
        // "Free" comes from the item passed in, which still has firstTimeFree; the reply's item
        // has not. The title is trimmed, and the English one is used.
        Assert.Equal("TournamentJoin:" + item.battleMode + ":Spring Cup:Free", Tornaby.Client.Analytics.AnalyticsLog.Entries.Last(e => e.Kind == "design").Name);
        Assert.False(PlayerProfile.CanEnterTournament(active));
    }

    [Fact]
    public void BattlePass_OffersOneFreeEntryPerTournament_ThenGemsAreNeeded()
    {
        using var scope = new PlayerScope(heroes: 5);
        // With no gems the cost of 30 cannot be paid, so the entry allowed below can come only
        // from the battle pass.
        PlayerProfile.gem = 0;
        PlayerProfile.battlePass = BattlePass.FromJson(JSONObject.Parse("""{"remainingTime":86400,"hasBattlePass":true}"""));
        var item = Offer(scope, """{"tournamentId":"t2","timeOutSeconds":3600,"gemCost":30,"playLimit":3,"winLimit":2}""");

        Assert.True(PlayerProfile.CanEnterTournament(item));
        PlayerProfile.ApplyTournamentEntry(item, Answer(true, 0, """{"tournamentId":"t2","timeOutSeconds":3600,"gemCost":30,"playLimit":2,"winLimit":2}"""));
        // An accepted entry writes the tournament's id into the pass. That record ends the free
        // entry for this id, and the next check fails for lack of gems.
        Assert.Equal(["t2"], PlayerProfile.battlePass!.participatedTournaments!);
        Assert.False(PlayerProfile.CanEnterTournament(PlayerProfile.GetTournamentList()!.tournamentList![0]));
        // The pass is static, so it is removed here to keep it from opening tournaments in later
        // tests.
        PlayerProfile.battlePass = null;
    }

    [Fact]
    public void ClaimingACompletedRun_UsesUpTheLastCompletion_AndDropsTheItem()
    {
        using var scope = new PlayerScope(heroes: 5);
        var item = Offer(scope, """{"tournamentId":"t3","timeOutSeconds":3600,"gemCost":0,"playLimit":3,"winLimit":1,"isActive":true}""");
        Assert.False(PlayerProfile.CanClaimTournamentReward());
        item.looseCount = InformationAsset.Instance.tournamentLooseLimit;
        var updated = 0;
        Action onList = () => updated++;
        PlayerProfile.OnTournamentListUpdated += onList;
        // The win count is set to the limit from the game data, not a fixed number, so the run
        // stays complete if the data changes.
        item.winCount = InformationAsset.Instance.GetTournamentWinLimit(false);
        Assert.True(PlayerProfile.TournamentRewardClaimed());
        PlayerProfile.OnTournamentListUpdated -= onList;

        // Claiming lowers winLimit from 1 to 0 and raises the list event once; with no completion
        // left the item is removed.
        Assert.Equal((0, 1), (item.winLimit, updated));
        Assert.False(PlayerProfile.HasAvailableTournament());
    }

    [Fact]
    public void Cleaning_KeepsTheRunningItem_AndDropsAnOfferAboutToClose()
    {
        using var scope = new PlayerScope(heroes: 5);
        PlayerProfile.SetTournamentList(JSONObject.Parse("""{"tournamentList":[{"tournamentId":"open","timeOutSeconds":30,"playLimit":1,"winLimit":1},{"tournamentId":"run","timeOutSeconds":2,"isActive":true,"playLimit":1,"winLimit":1}]}"""));
        Assert.Equal(2, PlayerProfile.tournamentList!.tournamentList!.Count);
        // The offer closes at 30 - 10 = 20 seconds, so 4 remain at 16 and it is already dropped.
        // The running item is 14 seconds past its time and is kept because it is active.
        scope.Advance(16);

        var updated = 0;
        Action onList = () => updated++;
        PlayerProfile.OnTournamentListUpdated += onList;
        PlayerProfile.CheckTournamentTime();
        // The second check finds nothing to remove and must not raise the event again.
        PlayerProfile.CheckTournamentTime();
        PlayerProfile.OnTournamentListUpdated -= onList;

        Assert.Equal(["run"], PlayerProfile.tournamentList.tournamentList.Select(t => t.tournamentId));
        Assert.Equal(1, updated);
    }
}
