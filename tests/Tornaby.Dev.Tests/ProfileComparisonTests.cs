/*
 * Checks that the profile the client writes back agrees with the one it signed in with, and that
 * ProfileComparison reports real differences only. The constructor puts a manual clock and
 * in-memory preferences into static members, then signs in with the Server JSON. Each test then
 * turns PlayerProfile back into a document and compares it with a server document. As that state
 * is static, the order of setup matters, and Dispose puts the earlier clock back.
 */
using Tornaby.Client;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Dev.Pilot;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.Tests;

public sealed class ProfileComparisonTests : IDisposable
{
    // A sign-in profile that touches every group the client writes back.
    private const string Server = """
        {"warID":"w1","chests":[{"slot":1,"type":4,"wait":3000,"state":1,"arena":1,"boostRate":0},{"slot":0,"type":3,"wait":900,"state":0,"arena":0,"boostRate":2}],
         "heroes":[{"heroID":5,"level":3,"cardsCount":7,"ab1":{"level":2,"cardsCount":1},"ab2":{"level":1,"cardsCount":0},"sp":{"level":1,"cardsCount":2},"skinID":"red","rentRefreshSeconds":40},
                   {"heroID":0,"level":1,"cardsCount":0,"ab1":{"level":1,"cardsCount":0},"ab2":{"level":1,"cardsCount":0},"sp":{"level":1,"cardsCount":0}}],
         "unlockedSkins":["red"],"rentedHero":{"ownerHid":"me","hero":{"heroId":5,"heroLvl":3,"ab1Lvl":2,"ab2Lvl":1,"spLvl":1},"secondsRemaining":500,"rentState":1,"rentReward":100},
         "deck":[5,0,0],"experience":16777217,"gold":90000001,"gem":12,"maxTrophy":400,"trophy":390,"arenaIndex":2,
         "freeChests":{"maxTime":3600,"count":1,"timeout":600},"crownChest":{"max":10,"crowns":3,"maxTime":86400,"count":1,"maxCount":1,"timeout":100},
         "boostItems":[{"boostType":2,"rate":2,"durationSeconds":7200,"maxUsageLimit":5}],"hasAvailableTournament":true,
         "trophyRoad":{"trophyRoadClaimedAbilityCards":[{"index":100,"heroId":5}],"lastTrophyRoadRewardIndex":100,"lastTrophyRoadRewardIndexSubscription":-1000},
         "questInfo":{"isQuestFeatureAvailable":true,"questPoint":4,"slots":[{"quest":{"questID":9,"type":"win","current":1,"target":3,"prize":{"type":0,"amount":50}},"timeInSeconds":0}],"freeSkipTimeInSeconds":300},
         "country_code":"DE","subscriptionState":{"hasSubscribed":true,"subscriptionType":0,"relativeEndtimeinSec":86400},
         "dailyGem":{"type":0,"startTime":100,"durationInDay":7,"claimedDayCount":1,"gemAmount":5},"freeGem":{"enabled":true},
         "boostedHero":{"heroId":5,"remainingTime":3000},"piggyBank":{"enabled":true,"level":1,"currentAmount":30,"remainingBuyCooldown":60},
         "BattlePass":{"battlePassId":"s1","remainingTime":90000,"elapsedTime":10,"lastClaimedNormalRewardIndex":2,"lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":8,"hasBattlePass":true},
         "inventory":{"tools":{"ChestKey":{"toolType":7,"itemCount":2,"itemLimit":5}},"configs":{"ChestKeyIgnoreTimeThreshold":30}},
         "eventLeague":{"eventLeagueId":"e1","point":12,"currency":4,"elapsedTime":50,"remainingTime":5000}}
        """;

    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the provider that was
    /// in place before the test's own clock replaces it.
    /// </summary>
    private readonly TimeProvider previousClock = Clock.Provider;
    private readonly ManualClock clock = new(new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// xUnit builds a new instance for each test case, so a change one test makes to the profile is
    /// overwritten by the next sign-in. The clock and the preferences are set before
    /// SetPlayerProfile, so that the sign-in already works with them and its countdowns start at
    /// the manual clock's time.
    /// </summary>
    public ProfileComparisonTests()
    {
        Clock.Provider = clock;
        PlayerProfile.AccountPrefs = ProfilePreferences.InMemory();
        PlayerProfile.SecurePrefs = ProfilePreferences.InMemory();
        PlayerProfile.DevicePrefs = ProfilePreferences.InMemory();
        InformationAsset.Create(ConfigCache.InMemory([]));
        PlayerProfile.SetPlayerProfile(JSONObject.Parse(Server));
    }

    [Fact]
    public void TheClientWritesBackWhatItSignedInWith_AndCountdownsStandAsOfNow()
    {
        // With no time passed, the whole document must agree. The experience of 16777217 is 2^24 +
        // 1, which a 32-bit float cannot hold: a client that passed it through one would write
        // back 16777216.
        Assert.Empty(ProfileComparison.Differences(PlayerProfile.ToProfileDocument(), JSONObject.Parse(Server)));

        clock.Advance(TimeSpan.FromSeconds(100));
        // The expected document is the sign-in one with 100 seconds applied by hand: time left
        // goes down (3000 to 2900, 500 to 400, 90000 to 89900, 600 to 500) and the battle pass's
        // elapsed time goes up (10 to 110).
        var later = JSONObject.Parse(Server);
        later["chests"]![0]!.SetField("wait", 2900);
        later["rentedHero"]!.SetField("secondsRemaining", 400);
        later["BattlePass"]!.SetField("remainingTime", 89900).SetField("elapsedTime", 110);
        later["freeChests"]!.SetField("timeout", 500);
        var differences = ProfileComparison.Differences(PlayerProfile.ToProfileDocument(), later);
        // The list as a whole is not expected to be empty, because later keeps other countdowns,
        // such as the crown chest's timeout of 100, at their sign-in values. Only the groups
        // adjusted above, and the quest wait, are checked.
        Assert.All(differences, d => Assert.DoesNotContain("chests", d, StringComparison.Ordinal));
        Assert.DoesNotContain(differences, d => d.Contains("rentedHero", StringComparison.Ordinal) || d.Contains("BattlePass", StringComparison.Ordinal) || d.Contains("freeChests", StringComparison.Ordinal));

        // A quest's wait that has ended reads zero, as the server sends it, however long ago it ended.
        Assert.DoesNotContain(differences, d => d.Contains("timeInSeconds", StringComparison.Ordinal));
    }

    [Fact]
    public void ALocalChangeTheServerDidNotMake_IsNamedByItsPath()
    {
        // Both changes are made on the client alone, so the server text still holds the old
        // values: gold goes from 90000001 to 90000006, and the hero's ab1 cards from 1 to 1 + 3 =
        // 4.
        PlayerProfile.gold += 5;
        PlayerProfile.AddCardToProfile(new Card(CardType.ab1, UnitName.Rodarur, 3), -1, false);

        var differences = ProfileComparison.Differences(PlayerProfile.ToProfileDocument(), JSONObject.Parse(Server));
        // The path says heroes[1] although this hero, heroID 5, comes first in the Server text:
        // heroes are put in heroID order before they are compared, and heroID 0 goes ahead of it.
        Assert.Equal(["profile.heroes[1].ab1.cardsCount: client=4 server=1", "profile.gold: client=90000006 server=90000001"], differences);
        // AssertSame takes both profiles as JSON text and throws where Differences would return a
        // list; its message carries the count of differing fields.
        var failure = Assert.Throws<PilotException>(() => ProfileComparison.AssertSame(PlayerProfile.ToProfileDocument().Print(), Server));
        Assert.Contains("2 field(s)", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheServersStarterProfile_ComesBackUnchanged()
    {
        // The profile a new account signs in with, built from the game's own game data.
        var gameData = Tornaby.Server.GameData.GameDataCatalogue.Load(StorageFolders.FindContent());
        // Seconds with a fraction, taken from the manual clock. The same value goes to Create and
        // Build, so no time passes between making the state and writing it out.
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        var state = Tornaby.Server.Profile.StarterState.Create(gameData, now);
        var starter = JSONObject.Parse(Tornaby.Server.Profile.ProfileDocument.Build(state, now).ToJsonString());
        // As on a fresh client: nothing saved on the device, and what the starter profile leaves out stays at the defaults.
        PlayerProfile.AccountPrefs = ProfilePreferences.InMemory();
        (PlayerProfile.deck, PlayerProfile.freeChest, PlayerProfile.crownChest) = ([0, 0, 0], default, default);
        PlayerProfile.SetPlayerProfile(starter);

        Assert.Empty(ProfileComparison.Differences(PlayerProfile.ToProfileDocument(), starter));
    }

    /// <summary>
    /// Each row gives the number of differences expected. A zero, empty text, empty list or false
    /// equals a missing field, but 1 against null differs. A wait of 100 against 102 is within the
    /// slack, while gold of 100 against 101 is not. Heroes in another order agree, a list with one
    /// element more counts once, and text never equals a number.
    /// </summary>
    [Theory]
    [InlineData("""{"a":0,"b":"","c":[],"d":false}""", "{}", 0)]
    [InlineData("""{"a":1}""", """{"a":null}""", 1)]
    [InlineData("""{"wait":100}""", """{"wait":102}""", 0)]
    [InlineData("""{"gold":100}""", """{"gold":101}""", 1)]
    [InlineData("""{"list":[1,2]}""", """{"list":[1,2,3]}""", 1)]
    [InlineData("""{"heroes":[{"heroID":2},{"heroID":1}]}""", """{"heroes":[{"heroID":1},{"heroID":2}]}""", 0)]
    [InlineData("""{"s":"x"}""", """{"s":1}""", 1)]
    public void EmptyValuesAgree_CountdownsHaveSlack_OtherNumbersMustMatch(string client, string server, int count) =>
        Assert.Equal(count, ProfileComparison.Differences(JSONObject.Parse(client), JSONObject.Parse(server)).Count);

    /// <summary>
    /// Clock.Provider is static, so a manual clock left in place would stand still for whatever
    /// runs next in this process.
    /// </summary>
    public void Dispose() => Clock.Provider = previousClock;
}
