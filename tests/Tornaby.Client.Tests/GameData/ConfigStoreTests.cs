/*
 * Checks the life of the server's configuration documents in the store: arrival, caching, reload
 * after a restart, and the versions reported back at sign-in. StoreFixture holds a store together
 * with its cache; Arrive feeds it a server answer, Restart gives a store built again from the
 * cache, and Cached exposes the stored text. A document that is missing or unusable must leave a
 * working value behind and must not be reported as held, or the server would not send it again.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.GameData;

public class ConfigStoreTests
{
    [Fact]
    public void AFirstStartReportsNoDocumentVersions()
    {
        using var fixture = new StoreFixture();
        var versions = fixture.Store.GetConfigVersions();
        // These two names are listed even with nothing cached; the referral one carries an empty
        // version.
        Assert.Equal(["ReferralConfig", "ConversionConstants"], Keys(versions));
        Assert.Equal("", versions.GetString("ReferralConfig"));
        Assert.Equal((0.1f, 0.1f, 0.155f, 0.334f), (fixture.Store.fst_Percent, fixture.Store.sec_Percent, fixture.Store.special_Percent, fixture.Store.health_Percent));
        Assert.Equal(20, fixture.Store.ConversionConstantConfig.gemToGold);
    }

    [Fact]
    public void ArrivedDocumentsAreCachedAndReportedAfterARestart()
    {
        using var fixture = new StoreFixture();
        // Mixes two good documents with a name the store does not know and a known name whose
        // value is a string; neither of the last two may be reported later.
        fixture.Arrive("""
            {"ClanConfig": {"lastModified": "v7", "clanCreationCost": 2500, "clanMinTrophyStep": 100, "clanMinTrophyCount": 10, "clanMaxMembers": 40, "minRequiredXp": 5, "friendlyBattleLevels": [1, 2, 3, 4, 5]},
             "ConversionConstants": {"gemToGold": 25, "gemToTime": 300, "lastModified": "c1"}, "Unknown": {"lastModified": "x"}, "ShopInfo": "not a document"}
            """);
        // Reading through the restarted store proves that the values came back from the cache and
        // not from memory.
        var store = fixture.Restart();
        Assert.Equal(2500, store.clanCreationCost);
        Assert.Equal([1, 2, 3, 4], store.friendlyBattleLevels); // only the first four levels are filled
        Assert.Equal(300, store.ConversionConstantConfig.gemToTime);
        var versions = store.GetConfigVersions();
        Assert.Equal("v7", versions.GetString("ClanConfig"));
        Assert.Equal("c1", versions.GetString("ConversionConstants"));
        Assert.False(versions.HasField("ShopInfo"));
        Assert.False(versions.HasField("Unknown"));
    }

    [Fact]
    public void AnEmptyArrivalChangesNothing()
    {
        using var fixture = new StoreFixture();
        fixture.Arrive("""{"TournamentConfig": {"lastModified": 12, "tournamentWinLimit": 8, "tournamentLooseLimit": 2, "tournamentShowButtonXp": 30, "tournamentEnterButtonXp": 40}}""");
        fixture.Arrive("{}");
        Assert.Equal(8, fixture.Store.tournamentWinLimit);
        Assert.Equal(9, fixture.Store.GetTournamentWinLimit(deathDraft: true)); // absent: the default stays
        // The version was sent as the number 12 and is reported as text.
        Assert.Equal("12", fixture.Store.GetConfigVersions()["TournamentConfig"]!.ValueText);
    }

    [Fact]
    public void ADamagedCachedDocumentIsDroppedAndNotReported()
    {
        using var fixture = new StoreFixture(("ChestInfo", """{"Wooden": {"time": 5000}}"""));
        // Cuts the text off in the middle of a number, as a broken write would, so it no longer
        // parses. The restart must then delete the entry as well as ignore it.
        fixture.Cached["ChestInfo"] = "{\"Wooden\": {\"time\": 9";
        var store = fixture.Restart();
        Assert.False(store.GetConfigVersions().HasField("ChestInfo"));
        Assert.False(fixture.Cached.ContainsKey("ChestInfo"));
        Assert.Equal(5, store.GetChestUnlockSeconds(ChestType.Wooden)); // the shipped table stands in
    }

    [Fact]
    public void IntegersAboveSinglePrecisionArriveExactly()
    {
        using var fixture = new StoreFixture();
        fixture.Arrive("""{"ChestInfo": {"Giant": {"time": 86400123}}, "ClanConfig": {"clanCreationCost": 16777217, "rentSystem": {"borrowRefreshTime": 45999}}}""");
        // Times arrive in milliseconds: 86400123 gives 86400.123 seconds. Read through a float it
        // would become 86400120, and the clan cost 16777217 would become 16777216.
        Assert.Equal(86400.123, fixture.Store.GetChestUnlockSeconds(ChestType.Giant), 6);
        Assert.Equal(16777217, fixture.Store.clanCreationCost);
        // Here the seconds are whole and the rest is cut, so 45999 gives 45 and not 46.
        Assert.Equal(45, fixture.Store.borrowRefreshTime);
        Assert.Equal([100, 200, 400, 800, 1000, 1200], fixture.Store.rentReward);
    }

    [Fact]
    public void AWithdrawnBattlePassStaysAbsent()
    {
        using var fixture = new StoreFixture(("BattlePassConfig", """{"lastModified": "shipped", "price": 1}"""));
        fixture.Arrive("""{"BattlePassConfig": {"lastModified": "s2", "price": 5}}""");
        Assert.Equal(5, fixture.Store.GetBattlePassConfig().GetInt("price"));
        // An empty document withdraws the pass. Neither the arrived price 5 nor the shipped price
        // 1 may come back, and its version is no longer reported.
        fixture.Store.SetNewBattlePassConfig(JSONObject.Parse("{}"));
        Assert.True(fixture.Store.GetBattlePassConfig().IsNull);
        Assert.False(fixture.Store.GetConfigVersions().HasField("BattlePassConfig"));
    }

    [Fact]
    public void VideoAdSettingsThatAreNoListKeepTheProviders()
    {
        using var fixture = new StoreFixture();
        // An object where a list is expected is ignored, so the two default providers stay.
        fixture.Arrive("""{"VideoAdSetting": {"settings": {"name": "x"}}}""");
        Assert.Equal(["tapsell", "adcolony"], fixture.Store.GetVideoAdSettings().Select(s => s.Name));
        fixture.Arrive("""{"VideoAdSetting": {"settings": [{"enabled": false, "name": "house", "priority": 3.9}]}}""");
        // A proper list replaces the defaults as a whole, and the priority 3.9 is cut to 3.
        Assert.Equal([new VideoAdSettings(false, "house", 3)], fixture.Store.GetVideoAdSettings());
    }

    [Fact]
    public void TheTextDownloadListIsNeverCachedAndGoesWithoutIt()
    {
        using var fixture = new StoreFixture();
        fixture.Arrive("""{"LocalizationFileDownloadConfig": {"heroLocalizationFileUrl": "h", "heroLocalizationHash": "7"}}""");
        Assert.Equal("7", fixture.Store.LocalizationFileDownloadConfig!.heroLocalizationHash);
        Assert.False(fixture.Cached.ContainsKey("LocalizationFileDownloadConfig"));
        // Unlike the tournament document above, this one is cleared by an arrival that lacks it.
        fixture.Arrive("{}");
        Assert.Null(fixture.Store.LocalizationFileDownloadConfig);
    }

    /// <summary>
    /// Lists the keys in document order, so comparing with a list checks the order too.
    /// </summary>
    private static List<string> Keys(JSONObject node) => [.. Enumerable.Range(0, node.Count).Select(node.KeyAt)];
}
