/*
 * Runs the player profile's own actions and compares the text of the resulting analytics entries,
 * in order, with literal lists. Construction opens the platform scope, then the profile scope, and
 * then empties the shared AnalyticsLog, so a test reads just what its own body caused.
 * PlayerProfile, AnalyticsLog and the analytics services are static, so the class sits in the
 * "World" collection, whose tests xUnit does not run in parallel with one another. Many expected
 * amounts and arena names rest on the profile as it stands when the test body begins.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>An upgrade, a chest and battles (a replay reports nothing) put exactly their reports into the analytics log, in order.</summary>
[Collection("World")]
public sealed class PlayReportsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order and before the constructor body, so both scopes are
    /// open by the time the log is cleared.
    /// </summary>
    private readonly PlatformScope scope = new();
    private readonly ProfileScope profile = new();

    // The sign-in's own reports (its arena) are not what these tests look at.
    public PlayReportsTests() => AnalyticsLog.Clear();

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards. The scopes close in the
    /// reverse of their opening order, the profile while the platform still stands.
    /// </summary>
    public void Dispose()
    {
        profile.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void AnUpgradeAChestAndABattle_ReportExactlyTheirEvents()
    {
        // Read from slot 0, the same slot that OpenChest is given below, so that type and slot
        // agree.
        var chest = PlayerProfile.chests.First(c => c.slot == 0).type;
        Assert.True(ProfileActions.UpgradeCard(CardType.ab1, UnitName.Changiz, withGems: false));
        Assert.True(ProfileActions.OpenChest(chest, ChestGroups.Normal, 0));
        // The first battle is a win and the second a loss, whose trophy of -25 is reported as a
        // Sink with the positive amount 25. The third repeats the first battle's answer with
        // replay set and must add nothing. The arena index counts from zero, so index 1 is
        // reported as arena_2.
        PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":1,"gold":20,"trophy":30,"arenaIndex":1}"""), 3, replay: false);
        PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":-1,"trophy":-25,"arenaIndex":0}"""), 0, replay: false);
        PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":1,"gold":20,"trophy":30,"arenaIndex":1}"""), 3, replay: true);

        Assert.Equal(
        [
            "main resource Sink:Card:Upgrade:ab1.Changiz amount=2",
            "main resource Sink:Gold:Upgrade:ab1.Changiz amount=5",
            "main resource Source:XP:Upgrade:ab1.Changiz amount=4",
            "main design ExitEvent:-:arena_1 value=25",
            "main design EntryEvent:NormalChest:arena_1 value=25",
            "main resource Source:Gold:BattleReward:BattleReward.Gold amount=20",
            "main design Trophy:levelup:arena_2:XpLvl_1 value=" + PlayerProfile.experience,
            "main resource Source:Trophy:BattleReward:Gain.Trophy amount=30",
            "main resource Sink:Trophy:BattleReward:Lose.Trophy amount=25",
        ],
        AnalyticsLog.Entries.Select(e => e.ToString()));
        // The battles leave their name in the stored exit key without logging an exit entry of
        // their own: the single ExitEvent in the list belongs to the chest and carries "-".
        Assert.Equal("EndBattle", Preferences.Default.GetString(EventDistributionAnalytics.ExitEventKey));
    }

    [Fact]
    public void AChestOpening_TellsBothAttributionServices()
    {
        // Both services are started before the chest opens. Counting by exact name leaves their
        // other events out of the result and still catches a chest reported twice.
        FireBaseAPI.Init("account-0002");
        AppsFlyerAPI.Init("account-0002");
        Assert.True(ProfileActions.OpenChest(PlayerProfile.chests.First(c => c.slot == 0).type, ChestGroups.Normal, 0));

        Assert.Equal(1, PlatformScope.Names(FireBaseAPI.Service, "event").Count(n => n == "fb_Chest_Open"));
        Assert.Equal(1, PlatformScope.Names(AppsFlyerAPI.Service, "event").Count(n => n == "af_Chest_Open"));
    }

    [Fact]
    public void ASubscriptionRoadRewardReportsItsPurchase_AFreeOneOnlyItsGain()
    {
        // The first two rewards differ just in vip, which adds the Subscription entry with the
        // amount as its value. The third shows which hero a card is reported under: the one passed
        // as the second argument, Changiz, and not the item's own heroId, Shahin.
        PlayerProfile.ClaimTrophyRoadReward(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Gold, amount = 500, trophyIndex = 40, vip = true }, null);
        PlayerProfile.ClaimTrophyRoadReward(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Gold, amount = 500, trophyIndex = 40 }, null);
        PlayerProfile.ClaimTrophyRoadReward(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Ab2Card, amount = 3, trophyIndex = 60, vip = true, heroId = UnitName.Shahin }, UnitName.Changiz);

        Assert.Equal(
        [
            "main resource Source:Gold:Quest.GloryRoad:GloryRoad amount=500",
            "main design Subscription:GloryRoad:gold value=500",
            "main resource Source:Gold:Quest.GloryRoad:GloryRoad amount=500",
            "main resource Source:Card:Quest.GloryRoad:ab2.Changiz amount=3",
            "main design Subscription:GloryRoad:ab2 value=3",
        ],
        AnalyticsLog.Entries.Select(e => e.ToString()));
    }

    [Fact]
    public void TheArenaNamesTheDimension_AndOnlyARealBalanceChangeIsCounted()
    {
        var before = PlayerProfile.arena;
        PlayerProfile.arena = 2;
        // Checked before the old arena is put back, so the list is judged on the change to 2
        // alone. The index counts from zero and the dimension from one, hence Arena3.
        Assert.Equal(["main dimension Arena3"], AnalyticsLog.Entries.Select(e => e.ToString()));
        PlayerProfile.arena = before;

        var seen = new List<int>();
        Action<int> changed = seen.Add;
        PlayerProfile.OnGoldChangedEvent += changed;
        // The counter's starting value is not known here, so the checks use differences: 0 after
        // gold is assigned to itself, then 2 once gold and gems have each really moved.
        var counted = FlurryAPI.DroppedCalls;
        PlayerProfile.gold = PlayerProfile.gold;
        Assert.Equal(counted, FlurryAPI.DroppedCalls);
        PlayerProfile.gold += 5;
        PlayerProfile.gem -= 1;
        PlayerProfile.OnGoldChangedEvent -= changed;
        Assert.Equal(counted + 2, FlurryAPI.DroppedCalls);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void ChestGoldAndGemsAreReportedAsTheChestsReward_CardsAreNot()
    {
        // The chest type travels as an int. The value -1 has no name and appears in the report as
        // the number, while Giant appears by name. The third card comes from the same Giant chest
        // but is neither gold nor gems, so it has no entry.
        PlayerProfile.AddCardToProfile(new Card(CardType.gold, UnitName.Changiz, 50), -1, false);
        PlayerProfile.AddCardToProfile(new Card(CardType.gem, UnitName.Changiz, 4), (int)ChestType.Giant, false);
        PlayerProfile.AddCardToProfile(new Card(CardType.ab1, UnitName.Changiz, 3), (int)ChestType.Giant, false);

        Assert.Equal(
        [
            "main resource Source:Gold:ChestReward:Chest.-1 amount=50",
            "main resource Source:Gem:ChestReward:Chest.Giant amount=4",
        ],
        AnalyticsLog.Entries.Select(e => e.ToString()));
    }

    [Fact]
    public void ARaiseAcrossTwoPlayerLevelsReportsBothInOrder()
    {
        // The level before the raise has to be stored first, because it is the starting point of
        // the check. Experience of 80 then passes levels 2 and 3, and each level gets its own
        // entry, lowest first.
        PlayerProfile.preXpLevel = PlayerProfile.GetXpLevel(PlayerProfile.experience);
        PlayerProfile.experience = 80;
        PlayerProfile.CheckXpLevelUpgrade();

        Assert.True(PlayerProfile.IsXpLevelUpgraded());
        Assert.Equal(
        [
            "main design XP:levelup:XpLvl_2:arena_1 value=" + PlayerProfile.trophy,
            "main design XP:levelup:XpLvl_3:arena_1 value=" + PlayerProfile.trophy,
        ],
        AnalyticsLog.Entries.Select(e => e.ToString()));
    }

    [Fact]
    public void ASkinTakenWithATicketCostsNoGems_AndIsReportedAtOne()
    {
        var gems = PlayerProfile.gem;
        // With the ticket, the price of 200 is neither taken nor reported; the amount is 1. The
        // second call asks for the skin just unlocked, so even without a ticket it takes no gems
        // and adds no entry.
        PlayerProfile.UnlockSkin("night_rider", 200, "Deck", useSkinTicket: true);
        PlayerProfile.UnlockSkin("night_rider", 200, "Deck", useSkinTicket: false);

        Assert.Equal(gems, PlayerProfile.gem);
        Assert.Equal(
        [
            "main resource Sink:Gem:Purchase:Skin_night_rider amount=1",
            "main design SkinUnlock:night_rider:arena_1:Deck value=1",
        ],
        AnalyticsLog.Entries.Select(e => e.ToString()));
    }

    [Fact]
    public void AChestAnswerAndItsReveals_ReportCostGainsAndANewHeroTwice()
    {
        // Set by hand as a purchase would leave it; the last assertion shows that handling the
        // answers and reveals clears it again.
        PlayerProfile.buyingChest = true;
        var answer = JSONObject.Parse("""{"cards":[{"card":3,"hero":30,"count":4},{"card":1,"count":2}],"gold":100,"gemcost":3,"gem":5}""");
        PlayerProfile.GetChestRewards(answer, ChestType.Giant, ChestType.Giant, out _, out _, out _, out _, out _, out _);
        PlayerProfile.CollectChestCard(ChestType.Giant, false);
        PlayerProfile.CollectChestCard(ChestType.Giant, true);
        PlayerProfile.GetChestRewards(JSONObject.Parse("""{"cards":[],"gold":20}"""), ChestType.Giant, ChestType.Giant, out var gold, out _, out _, out _, out _, out _);

        // The second answer brings 20 gold, yet the total handed out is 120, because the 100 of
        // the first answer is still included. The reports carry the separate amounts, 100 and 20.
        Assert.Equal(120, gold);
        // Filtering by kind keeps design entries out of the comparison. The answer's second card,
        // with no hero and a count of 2, has no line among the resources.
        Assert.Equal(
        [
            "main resource Sink:Gem:SkipTime:Chest.Giant amount=3",
            "main resource Source:Gem:ChestReward:Chest.Giant amount=5",
            "main resource Source:Gold:ChestReward:Chest.Giant amount=100",
            "main resource Source:Card:ChestReward:hero.Bijan amount=4",
            "main resource Source:Card:ChestRewardNewHero:hero.Bijan amount=4",
            "main resource Source:Gold:ChestReward:Chest.Giant amount=20",
        ],
        AnalyticsLog.Entries.Where(e => e.Kind == "resource").Select(e => e.ToString()));
        Assert.False(PlayerProfile.buyingChest);
    }
}
