using Tornaby.Client.GameData;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.Profile;

public sealed class TournamentTests
{
    private static TournamentItem Offer(PlayerScope scope, string json)
    {
        PlayerProfile.SetTournamentList(JSONObject.Parse($$"""{"tournamentList":[{{json}}]}"""));
        return Assert.Single(PlayerProfile.GetTournamentList()!.tournamentList!);
    }

    [Fact]
    public void Entering_NeedsFiveHeroes_AndAFreeFirstEntryCostsNothing()
    {
        using var scope = new PlayerScope(heroes: 4);
        var item = Offer(scope, """{"tournamentId":"t1","title":["جام"," Spring Cup "],"timeOutSeconds":3600,"gemCost":30,"firstTimeFree":true,"playLimit":3,"winLimit":1}""");
        Assert.False(PlayerProfile.EnterTournament(item));

        PlayerProfile.AddCardToProfile(new Card(CardType.hero, UnitName.Gypsy, 1), -1, false);
        Assert.True(PlayerProfile.EnterTournament(item));
        Assert.Equal((40, false, 2, 1, true), (PlayerProfile.gem, item.firstTimeFree, item.playLimit, item.continueCount, item.isActive));
        Assert.Same(item, PlayerProfile.GetActiveTournament());
        Assert.Equal("TournamentJoin:" + item.battleMode + ":Spring Cup:Free", Tornaby.Client.Analytics.AnalyticsLog.Entries.Last(e => e.Kind == "design").Name);
        Assert.False(PlayerProfile.EnterTournament(item));
    }

    [Fact]
    public void BattlePass_GivesOneFreeEntryPerTournament_ThenGemsAreTaken()
    {
        using var scope = new PlayerScope(heroes: 5);
        PlayerProfile.battlePass = BattlePass.FromJson(JSONObject.Parse("""{"remainingTime":86400,"hasBattlePass":true}"""));
        var item = Offer(scope, """{"tournamentId":"t2","timeOutSeconds":3600,"gemCost":30,"playLimit":3,"winLimit":2}""");

        Assert.True(PlayerProfile.EnterTournament(item));
        Assert.Equal(40, PlayerProfile.gem);
        Assert.Equal(["t2"], PlayerProfile.battlePass!.participatedTournaments!);
        Finish(item);
        Assert.True(PlayerProfile.EnterTournament(item));
        Assert.Equal(10, PlayerProfile.gem);
        PlayerProfile.battlePass = null;
    }

    [Fact]
    public void ClaimingACompletedRun_UsesUpTheLastCompletion_AndDropsTheItem()
    {
        using var scope = new PlayerScope(heroes: 5);
        var item = Offer(scope, """{"tournamentId":"t3","timeOutSeconds":3600,"gemCost":0,"playLimit":3,"winLimit":1}""");
        Assert.True(PlayerProfile.EnterTournament(item));
        Assert.False(PlayerProfile.CanClaimTournamentReward());
        item.looseCount = InformationAsset.Instance.tournamentLooseLimit;
        var updated = 0;
        Action onList = () => updated++;
        PlayerProfile.OnTournamentListUpdated += onList;
        item.winCount = InformationAsset.Instance.GetTournamentWinLimit(false);
        Assert.True(PlayerProfile.TournamentRewardClaimed());
        PlayerProfile.OnTournamentListUpdated -= onList;

        Assert.Equal((0, 1), (item.winLimit, updated));
        Assert.False(PlayerProfile.HasAvailableTournament());
    }

    [Fact]
    public void Cleaning_KeepsTheRunningItem_AndDropsAnOfferAboutToClose()
    {
        using var scope = new PlayerScope(heroes: 5);
        PlayerProfile.SetTournamentList(JSONObject.Parse("""{"tournamentList":[{"tournamentId":"open","timeOutSeconds":30,"playLimit":1,"winLimit":1},{"tournamentId":"run","timeOutSeconds":2,"isActive":true,"playLimit":1,"winLimit":1}]}"""));
        Assert.Equal(2, PlayerProfile.tournamentList!.tournamentList!.Count);
        scope.Advance(16);

        var updated = 0;
        Action onList = () => updated++;
        PlayerProfile.OnTournamentListUpdated += onList;
        PlayerProfile.CheckTournamentTime();
        PlayerProfile.CheckTournamentTime();
        PlayerProfile.OnTournamentListUpdated -= onList;

        Assert.Equal(["run"], PlayerProfile.tournamentList.tournamentList.Select(t => t.tournamentId));
        Assert.Equal(1, updated);
    }

    private static void Finish(TournamentItem item)
    {
        item.looseCount = InformationAsset.Instance.tournamentLooseLimit;
        Assert.True(PlayerProfile.TournamentRewardClaimed());
    }
}
