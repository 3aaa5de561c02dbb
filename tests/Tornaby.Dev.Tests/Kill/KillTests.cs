using Tornaby.Dev.Kill;

namespace Tornaby.Dev.Tests.Kill;

/// <summary>The kill run's check, and a short run: the game and the server killed mid-play lose and double no reward.</summary>
public sealed class KillTests
{
    private const string Before = """{"gold":100,"gem":20,"chests":[{"slot":0,"type":3,"state":0}]}""";
    private const string Bought = """{"gold":600,"gem":10,"chests":[{"slot":0,"type":3,"state":0}]}""";

    [Theory]
    [InlineData(Before, true)]
    [InlineData(Bought, true)]
    [InlineData("""{"gold":1100,"gem":0,"chests":[{"slot":0,"type":3,"state":0}]}""", false)]
    [InlineData("""{"gold":600,"gem":20,"chests":[{"slot":0,"type":3,"state":0}]}""", false)]
    public void AfterAKillMidPurchase_TheStoredProfileIsTheAcknowledgedOneOrThePurchaseOnce(string stored, bool whole)
    {
        var ledger = new KillLedger();
        ledger.Read("signed " + Before, "start");
        ledger.Read("begin goldpack", "round 1");
        ledger.Read("predicted " + Bought, "round 1");
        ledger.Read("signed " + stored, "round 1");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    // The device's clock runs with its frames: a countdown it holds parts from the server's by as much as the two
    // clocks moved apart since its sign-in, and by little more.
    [Theory]
    [InlineData(10000, true)]
    [InlineData(14000, false)]
    public void CountdownsMayPartByHowFarTheDeviceClockRanAhead(int storedTimeout, bool whole)
    {
        var ledger = new KillLedger();
        ledger.Read("clock 0", "start");
        ledger.Read("signed " + """{"gold":100,"freeChests":{"timeout":10000}}""", "start");
        ledger.Read("begin goldpack", "round 1");
        ledger.Read("predicted " + """{"gold":600,"freeChests":{"timeout":6300}}""", "round 1");
        ledger.Read("clock 3700", "round 1");
        ledger.Read("acked " + """{"gold":600,"freeChests":{"timeout":6300}}""", "round 1");
        ledger.Read("clock 3700", "round 1");
        ledger.Read("signed " + $$$"""{"gold":600,"freeChests":{"timeout":{{{storedTimeout}}}}}""", "round 1");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    [Fact]
    public void AnAcknowledgedRewardMissingAtTheNextSignIn_IsLost()
    {
        var ledger = new KillLedger();
        ledger.Read("signed " + Before, "start");
        ledger.Read("begin goldpack", "round 1");
        ledger.Read("predicted " + Bought, "round 1");
        ledger.Read("acked " + Bought, "round 1");
        ledger.Read("signed " + Before, "round 1");

        Assert.Contains("nothing in flight", Assert.Single(ledger.Failures), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{"gold":140,"gem":20,"chests":[],"heroes":[{"heroID":1,"cardsCount":6}]}""", true)]
    [InlineData("""{"gold":140,"gem":20,"chests":[],"heroes":[{"heroID":1,"cardsCount":6}],"trophy":30}""", false)]
    [InlineData("""{"gold":140,"gem":20,"chests":[{"slot":0,"type":3,"state":0}],"heroes":[{"heroID":1,"cardsCount":6}]}""", false)]
    public void AfterAKillMidChest_OnlyItsCardsAndGoldMayBeIn(string stored, bool whole)
    {
        var ledger = new KillLedger();
        ledger.Read("signed " + Before, "start");
        ledger.Read("begin chest", "round 1");
        ledger.Read("opened " + """{"gold":100,"gem":20,"chests":[]}""", "round 1");
        ledger.Read("signed " + stored, "round 1");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    // Killed before the device wrote its prediction, or while it wrote it: one gold pack of the shop, or none.
    [Theory]
    [InlineData("""{"gold":1100,"gem":550}""", true)]
    [InlineData("""{"gold":2100,"gem":500}""", false)]
    [InlineData("""{"gold":1100,"gem":600}""", false)]
    [InlineData("""{"gold":1100,"gem":550,"trophy":30}""", false)]
    public void AfterAKillMidGoldPackWithNoPrediction_OnePackMayBeBought(string stored, bool whole)
    {
        var ledger = new KillLedger();
        ledger.Read("signed " + """{"gold":100,"gem":600}""", "start");
        ledger.Read("begin goldpack", "round 1");
        ledger.Read("signed " + stored, "round 1");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    // Killed before the device counted a past season's cards: none, or one card step's (34) to one hero, and nothing else.
    [Theory]
    [InlineData("""{"gold":100,"heroes":[{"heroID":1,"ab1":{"cardsCount":6}}]}""", true)]
    [InlineData("""{"gold":100,"heroes":[{"heroID":1,"ab1":{"cardsCount":40}}]}""", true)]
    [InlineData("""{"gold":100,"heroes":[{"heroID":1,"ab1":{"cardsCount":74}}]}""", false)]
    [InlineData("""{"gold":750,"heroes":[{"heroID":1,"ab1":{"cardsCount":40}}]}""", false)]
    public void AfterAKillMidPastSeasonCard_OneCardStepMayBePaid(string stored, bool whole)
    {
        var ledger = new KillLedger();
        ledger.Read("signed " + """{"gold":100,"heroes":[{"heroID":1,"ab1":{"cardsCount":6}}]}""", "start");
        ledger.Read("begin passcard", "round 1");
        ledger.Read("signed " + stored, "round 1");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    // Killed before the device applied the league's answer: one gold or gem item for its currency, or one boost of the
    // tables for its price at the entry arena (the first plus boost costs 48 gems at arena 2), once.
    private const string League = """{"gold":100,"gem":200,"eventLeague":{"currency":500,"enterArenaIndex":2,"collectedShopItems":[]}}""";
    private const string PlusBoost = """{"amount":[5,5,6,6,7,7,8,8,9,9],"duration":6,"boughtDayIndex":0,"boostType":1}""";

    [Theory]
    [InlineData("""{"gold":1100,"gem":200,"eventLeague":{"currency":420,"enterArenaIndex":2,"collectedShopItems":[{"index":0}]}}""", true)]
    [InlineData("""{"gold":100,"gem":220,"eventLeague":{"currency":350,"enterArenaIndex":2,"collectedShopItems":[{"index":1}]}}""", true)]
    [InlineData("""{"gold":100,"gem":152,"eventLeague":{"currency":500,"enterArenaIndex":2,"gainPlusBoostList":[""" + PlusBoost + "]}}", true)]
    [InlineData("""{"gold":1100,"gem":200,"eventLeague":{"currency":500,"enterArenaIndex":2,"collectedShopItems":[{"index":0}]}}""", false)]
    [InlineData("""{"gold":1100,"gem":220,"eventLeague":{"currency":270,"enterArenaIndex":2,"collectedShopItems":[{"index":0},{"index":1}]}}""", false)]
    [InlineData("""{"gold":100,"gem":200,"eventLeague":{"currency":420,"enterArenaIndex":2,"collectedShopItems":[{"index":2}]}}""", false)]
    [InlineData("""{"gold":100,"gem":100,"eventLeague":{"currency":500,"enterArenaIndex":2,"gainPlusBoostList":[""" + PlusBoost + "]}}", false)]
    [InlineData("""{"gold":100,"gem":104,"eventLeague":{"currency":500,"enterArenaIndex":2,"gainPlusBoostList":[""" + PlusBoost + "," + PlusBoost + "]}}", false)]
    [InlineData("""{"gold":1100,"gem":152,"eventLeague":{"currency":420,"enterArenaIndex":2,"collectedShopItems":[{"index":0}],"gainPlusBoostList":[""" + PlusBoost + "]}}", false)]
    [InlineData("""{"gold":100,"gem":200,"eventLeague":{"currency":420,"enterArenaIndex":2,"collectedShopItems":[]}}""", false)]
    [InlineData("""{"gold":1100,"gem":200,"trophy":30,"eventLeague":{"currency":420,"enterArenaIndex":2,"collectedShopItems":[{"index":0}]}}""", false)]
    public void AfterAKillMidLeaguePurchaseWithNoPrediction_OneItemOrBoostMayBeBoughtOnce(string stored, bool whole)
    {
        var ledger = new KillLedger();
        ledger.Read("signed " + League, "start");
        ledger.Read("begin league", "round 1");
        ledger.Read("signed " + stored, "round 1");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    // Killed before the device wrote the chest it took: the server may have opened that one chest, and no other.
    [Theory]
    [InlineData("""{"gold":140,"gem":14,"chests":[{"slot":2,"type":4,"state":0}],"heroes":[{"heroID":1,"cardsCount":6}]}""", true)]
    [InlineData("""{"gold":140,"gem":14,"chests":[],"heroes":[{"heroID":1,"cardsCount":6}]}""", false)]
    [InlineData("""{"gold":140,"gem":14,"chests":[{"slot":2,"type":3,"state":0}],"heroes":[{"heroID":1,"cardsCount":6}]}""", false)]
    public void AfterAKillMidChestBeforeItWasTaken_OneChestMayBeGone(string stored, bool whole)
    {
        const string TwoChests = """{"gold":100,"gem":20,"chests":[{"slot":0,"type":3,"state":1},{"slot":2,"type":4,"state":0}]}""";
        var ledger = new KillLedger();
        ledger.Read("signed " + TwoChests, "start");
        ledger.Read("begin chest", "round 1");
        ledger.Read("signed " + stored, "round 1");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    // Killed after a road claim left but before the device wrote its prediction: the road's next reward
    // (after the 50 gold at -3 come 10 gems at -1, then 100 gold at 20) paid once, or nothing.
    [Theory]
    [InlineData("""{"gold":100,"gem":20,"maxTrophy":400,"trophyRoad":{"lastTrophyRoadRewardIndex":-3}}""", true)]
    [InlineData("""{"gold":100,"gem":30,"maxTrophy":400,"trophyRoad":{"lastTrophyRoadRewardIndex":-1}}""", true)]
    [InlineData("""{"gold":100,"gem":40,"maxTrophy":400,"trophyRoad":{"lastTrophyRoadRewardIndex":-1}}""", false)]
    [InlineData("""{"gold":100,"gem":20,"maxTrophy":400,"trophyRoad":{"lastTrophyRoadRewardIndex":-1}}""", false)]
    [InlineData("""{"gold":100,"gem":30,"maxTrophy":400,"trophyRoad":{"lastTrophyRoadRewardIndex":-3}}""", false)]
    [InlineData("""{"gold":200,"gem":30,"maxTrophy":400,"trophyRoad":{"lastTrophyRoadRewardIndex":20}}""", false)]
    [InlineData("""{"gold":100,"gem":30,"maxTrophy":400,"trophyRoad":{"lastTrophyRoadRewardIndex":-1},"trophy":30}""", false)]
    public void AfterAKillMidClaimWithNoPrediction_TheRoadsNextRewardMayBePaidOnce(string stored, bool whole)
    {
        var ledger = new KillLedger();
        ledger.Read("signed " + """{"gold":100,"gem":20,"maxTrophy":400,"trophyRoad":{"lastTrophyRoadRewardIndex":-3}}""", "start");
        ledger.Read("begin claim", "round 1");
        ledger.Read("signed " + stored, "round 1");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    // A battle the killed game left is paid when the server sees its link close, which may come after more
    // kills of the game; a server killed since has ended it unpaid.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABattleLeftByAKilledGame_MayPayItsResultSeveralRoundsLater(bool serverKilledBetween, bool whole)
    {
        const string Won = """{"gold":120,"gem":20,"chests":[{"slot":0,"type":3,"state":0}],"crownChest":{"crowns":3}}""";
        var ledger = new KillLedger();
        ledger.Read("signed " + Before, "start");
        ledger.Read("begin battle", "round 1");
        ledger.Read("signed " + Before, "round 1");
        ledger.Read("begin unlock", "round 2");
        if (serverKilledBetween)
        {
            ledger.ServerKilled();
        }

        ledger.Read("signed " + Before, "round 2");
        ledger.Read("begin claim", "round 3");
        ledger.Read("predicted " + """{"gold":100,"gem":30,"chests":[{"slot":0,"type":3,"state":0}]}""", "round 3");
        ledger.Read("signed " + Won, "round 3");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    // A won battle also drops gems into the piggy bank.
    [Fact]
    public void ABattleKilledMidway_MayFillThePiggyBank()
    {
        var ledger = new KillLedger();
        ledger.Read("signed " + """{"gold":100,"gem":20,"chests":[],"piggyBank":{"level":0,"currentAmount":6}}""", "start");
        ledger.Read("begin battle", "round 1");
        ledger.Read("signed " + """{"gold":120,"gem":20,"chests":[{"slot":0,"type":3,"state":0}],"piggyBank":{"level":0,"currentAmount":8}}""", "round 1");

        Assert.Empty(ledger.Failures);
    }

    // A gem pack counts once as soon as the device shows its gems, whether the kill comes before the
    // acknowledgement or after it; gems the device showed and the server lacks are a lost purchase.
    [Theory]
    [InlineData(true, """{"gold":100,"gem":1220}""", 1, 0)]
    [InlineData(false, """{"gold":100,"gem":1220}""", 1, 0)]
    [InlineData(false, """{"gold":100,"gem":20}""", 1, 1)]
    public void AGemPackTheDeviceShowed_CountsOnce(bool acknowledged, string stored, int seen, int failures)
    {
        const string Paid = """{"gold":100,"gem":1220}""";
        var ledger = new KillLedger();
        ledger.Read("signed " + """{"gold":100,"gem":20}""", "start");
        ledger.Read("begin gempack", "round 1");
        ledger.Read("predicted " + Paid, "round 1");
        if (acknowledged)
        {
            ledger.Read("acked " + Paid, "round 1");
        }

        ledger.Read("signed " + stored, "round 1");
        ledger.Read("recovered " + stored, "round 2");

        Assert.Equal(seen, ledger.GemPacksCredited);
        Assert.Equal(failures, ledger.Failures.Count);
    }

    // At the run's end the store's orders agree with the ledger: the gem packs credited are those the player saw, and
    // no payment is left uncredited, whatever the item.
    [Theory]
    [InlineData(1, "", 0)]
    [InlineData(2, "", 1)]
    [InlineData(1, "8 PK_4900", 1)]
    [InlineData(0, "2 PK_14900", 2)]
    public void EveryPaidOrderIsCreditedOnce_AndEachGemPackCreditedWasSeen(int credited, string paid, int failures)
    {
        var ledger = new KillLedger();
        ledger.Read("signed " + """{"gold":100,"gem":20}""", "start");
        ledger.Read("begin gempack", "round 1");
        ledger.Read("predicted " + """{"gold":100,"gem":1220}""", "round 1");
        ledger.Read("acked " + """{"gold":100,"gem":1220}""", "round 1");

        ledger.Orders(credited, paid.Length == 0 ? [] : [paid]);

        Assert.Equal(failures, ledger.Failures.Count);
    }

    // A money item paid before the kill is credited when the game sends its receipt again at the next start: the
    // item in flight once, whatever it is; twice, with something else, or with nothing in flight is a fault.
    [Theory]
    [InlineData("subscription", true, Subscribed + ""","gem":20,"piggyBank":{"level":0,"currentAmount":40},"BattlePass":{"hasBattlePass":false}}""", true)]
    [InlineData("subscription", true, Subscribed + ""","gem":1220,"piggyBank":{"level":0,"currentAmount":40},"BattlePass":{"hasBattlePass":false}}""", false)]
    [InlineData("subscription", true, """{"subscriptionState":{"hasSubscribed":true,"subscriptionType":1,"relativeEndtimeinSec":63072000},"gem":20,"piggyBank":{"level":0,"currentAmount":40},"BattlePass":{"hasBattlePass":false}}""", false)]
    [InlineData("subscription", false, Subscribed + ""","gem":20,"piggyBank":{"level":0,"currentAmount":40},"BattlePass":{"hasBattlePass":false}}""", false)]
    [InlineData("passbuy", true, """{"subscriptionState":null,"gem":20,"piggyBank":{"level":0,"currentAmount":40},"BattlePass":{"hasBattlePass":true}}""", true)]
    [InlineData("passbuy", true, Subscribed + ""","gem":20,"piggyBank":{"level":0,"currentAmount":40},"BattlePass":{"hasBattlePass":true}}""", false)]
    [InlineData("piggybank", true, """{"subscriptionState":null,"gem":60,"piggyBank":{"level":1,"currentAmount":0},"BattlePass":{"hasBattlePass":false}}""", true)]
    [InlineData("piggybank", true, """{"subscriptionState":null,"gem":100,"piggyBank":{"level":1,"currentAmount":0},"BattlePass":{"hasBattlePass":false}}""", false)]
    [InlineData("gempack", true, """{"subscriptionState":null,"gem":1220,"piggyBank":{"level":0,"currentAmount":40},"BattlePass":{"hasBattlePass":false}}""", true)]
    [InlineData("gempack", true, """{"subscriptionState":null,"gem":1220,"piggyBank":{"level":0,"currentAmount":40},"BattlePass":{"hasBattlePass":true}}""", false)]
    public void TheRecoveryAtTheNextStart_CreditsTheMoneyItemInFlightOnce(string item, bool inFlight, string recovered, bool whole)
    {
        const string Unpaid = """{"subscriptionState":null,"gem":20,"piggyBank":{"level":0,"currentAmount":40},"BattlePass":{"hasBattlePass":false}}""";
        var ledger = new KillLedger();
        ledger.Read("signed " + Unpaid, "start");
        ledger.Read("begin " + item, "round 1");
        if (!inFlight)
        {
            ledger.Read("skip " + item, "round 1");
        }

        ledger.Read("signed " + Unpaid, "round 1");
        ledger.Read("recovered " + recovered, "round 2");

        Assert.Equal(whole, ledger.Failures.Count == 0);
    }

    // A year bought with none running.
    private const string Subscribed = """{"subscriptionState":{"hasSubscribed":true,"subscriptionType":1,"relativeEndtimeinSec":31536000}""";

    [Fact]
    public void TheGameAndTheServerKilledAtRandomMoments_LoseAndDoubleNoReward()
    {
        var run = new KillRunner(rounds: 6, seed: 5).Run();

        Assert.True(run.Ledger.Failures.Count == 0, string.Join("\n", run.Ledger.Failures));
        Assert.Equal(6, run.Rounds);
        Assert.Equal(6, run.ClientKills + run.ServerKills);
    }
}
