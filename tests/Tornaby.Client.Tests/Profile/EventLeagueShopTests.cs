/*
 * Covers buying from the event league's shop and the rule for showing the competitive pop-up.
 * Signed opens a profile, loads the league configuration and then gives the player a league with
 * 100 currency, entered in arena 1. A purchase is checked through the currency, gold and gems
 * left, the cards gained as listed by Cards, and the record of the collected item. The pop-up test
 * moves the scope's clock and swaps the check for ready art, which it restores afterwards.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.League;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

/// <summary>The league shop's claim on the player state, and the competitive league's once-a-day pop-up.</summary>
public sealed class EventLeagueShopTests
{
    // Heroes 0 to 2 are owned; hero 20 is not.
    private const string League = """
        {"EventLeagueConfig":{"eventLeagueId":"L1","eventLeagueType":1,"competitiveConfig":{},
          "chestsPrices":{"silverChest":[40,55,70]},
          "eventShopItems":{"normalItems":[
            {"type":0,"amount":300,"cost":10},
            {"type":4,"amount":5,"heroId":1,"cost":30,"newHeroAdditionalCost":20},
            {"type":4,"amount":5,"heroId":20,"cost":30,"newHeroAdditionalCost":20},
            {"type":4,"amount":5,"heroId":20,"cost":30,"newHeroAdditionalCost":20,"isRandom":true},
            {"type":6,"amount":4,"heroId":2,"cost":15},
            {"type":3,"chestType":4,"cost":999}],
           "premiumItems":[{"type":1,"amount":25,"cost":50}]}}}
        """;

    /// <summary>
    /// Each row starts from 100 currency, 500 gold and 40 gems, and its sums show what is taken or
    /// added. The premium flag picks the list, so index 0 is 300 gold for 10 in one and 25 gems for
    /// 50 in the other. The chest row pays 55, entry 1 of the silverChest prices, and not the
    /// item's own cost of 999.
    /// </summary>
    [Theory]
    [InlineData(0, false, null, 100 - 10, 500 + 300, 40, "")]
    [InlineData(0, true, null, 100 - 50, 500, 40 + 25, "")]
    [InlineData(1, false, null, 100 - 30, 500, 40, "Shahin hero 5")] // an owned hero: its cards
    [InlineData(2, false, null, 100 - 50, 500, 40, "")] // a named hero not owned: the extra price, no cards
    [InlineData(3, false, null, 100 - 30, 500, 40, "")] // a random card never charges the extra price
    [InlineData(3, false, 0, 100 - 30, 500, 40, "Changiz hero 5")] // the hero the player picked
    [InlineData(4, false, null, 100 - 15, 500, 40, "Shaboon ab2 4")]
    [InlineData(5, false, null, 100 - 55, 500, 40, "")] // a chest costs the price of the arena the league was entered in
    public void AShopItem_IsPaidInLeagueCurrency_AndPaysGoldGemsAndCardsAtOnce(int index, bool premium, int? hero, int currency, int gold, int gems, string cards)
    {
        using var scope = Signed();
        var changed = 0;
        Action onChange = () => changed++;
        PlayerProfile.OnEventLeagueCurrencyChanged += onChange;
        Assert.True(PlayerProfile.ClaimEventLeagueShopReward(index, premium, (UnitName?)hero));
        PlayerProfile.OnEventLeagueCurrencyChanged -= onChange;

        Assert.Equal((currency, gold, gems, 1), (PlayerProfile.eventLeague!.currency, PlayerProfile.gold, PlayerProfile.gem, changed));
        Assert.Equal(cards, Cards());
        // The record holds the hero the caller passed, not the item's own: row 1 sells cards for
        // hero 1 but is stored with null.
        Assert.Equal((index, premium, (UnitName?)hero), Collected(PlayerProfile.eventLeague.collectedShopItems!.Single()));
        Assert.DoesNotContain(UnitName.Zombie, PlayerProfile.heros.Keys);
    }

    [Fact]
    public void AnItemTheLeagueDoesNotSell_ChangesNothing()
    {
        using var scope = Signed();
        // The normal list ends at index 5 and the premium list holds index 0 only, so both calls
        // fall outside their list.
        Assert.False(PlayerProfile.ClaimEventLeagueShopReward(6, false));
        Assert.False(PlayerProfile.ClaimEventLeagueShopReward(1, true));
        PlayerProfile.eventLeague = null;
        Assert.False(PlayerProfile.ClaimEventLeagueShopReward(0, false));
        Assert.Equal(500, PlayerProfile.gold);
    }

    [Fact]
    public void TheCompetitivePopUp_ShowsOnceADayForALeague_AndOnlyWithTimeLeft()
    {
        using var scope = Signed();
        var artReady = PlayerProfile.EventLeagueArtReady;
        PlayerProfile.EventLeagueArtReady = () => true;
        try
        {
            Assert.True(PlayerProfile.ShouldShowCompetitiveELShopPopup());
            // The call before this one used up the day's showing, so asking is not free of effect:
            // a second question gets false until the league or the day changes.
            Assert.False(PlayerProfile.ShouldShowCompetitiveELShopPopup());

            PlayerProfile.eventLeague!.eventLeagueId = "L2";
            Assert.True(PlayerProfile.ShouldShowCompetitiveELShopPopup());
            scope.Advance(86400);
            Assert.True(PlayerProfile.ShouldShowCompetitiveELShopPopup());

            // The league ends 10 seconds from now.
            scope.Advance(86400 * 2 - 10 - 86400);
            // The three advances add up to 172790 of the 172800 seconds.
            Assert.False(PlayerProfile.CanShowCompetitiveELShopItem());
            PlayerProfile.EventLeagueArtReady = () => false;
            // Going back an hour leaves 3610 seconds, so the refusal below is tested away from the
            // league's last seconds, with the art not ready.
            scope.Advance(-3600);
            Assert.False(PlayerProfile.CanShowCompetitiveELShopItem());
        }
        finally
        {
            PlayerProfile.EventLeagueArtReady = artReady;
        }
    }

    /// <summary>
    /// Returns the scope open, so the caller must dispose it. The league goes on after the sign-in
    /// done by ProfileScope, which would otherwise set the profile again over it.
    /// </summary>
    private static ProfileScope Signed()
    {
        var scope = new ProfileScope();
        InformationAsset.Instance.SetGameData(JSONObject.Parse(League));
        PlayerProfile.eventLeague = EventLeagueUserData.FromJson(JSONObject.Parse(
            """{"eventLeagueId":"L1","currency":100,"enterArenaIndex":1,"isLeaderboardLocked":true,"elapsedTime":60,"remainingTime":172800}"""));
        return scope;
    }

    /// <summary>
    /// Lists only the cards gained, by subtracting what the basic profile already holds. Changiz
    /// starts with 4 hero cards, so 9 reads as "Changiz hero 5", and an unchanged profile gives an
    /// empty string. For ab2 nothing is subtracted because the basic profile holds none.
    /// </summary>
    private static string Cards() => string.Join(", ", PlayerProfile.heros.Values
        .SelectMany(h => new[] { ("hero", h.heroCollectedCount - Basic((int)h.unitName, 3)), ("ab1", h.ab1CollectedCount - Basic((int)h.unitName, 0)), ("ab2", h.ab2CollectedCount), ("ab3", h.ab3CollectedCount - Basic((int)h.unitName, 2)) }
            .Where(c => c.Item2 != 0).Select(c => FormattableString.Invariant($"{h.unitName} {c.Item1} {c.Item2}"))));

    // What the basic profile holds of hero 0's cards.
    private static int Basic(int hero, int kind) => hero == 0 ? kind switch { 3 => 4, 0 => 2, 2 => 1, _ => 0 } : 0;

    private static (int, bool, UnitName?) Collected(EventLeagueUserData.CollectedShopItem item) => (item.index, item.isPremium, item.heroId);
}
