/*
 * Checks the figures behind the skin, hero upgrade and new-hero offers, and the fragments paid for
 * a skin granted twice. Offers enter as JSON through PlayerProfile.SetShopItems, inside a
 * ProfileScope whose Advance moves the clock, so the time left is tested without waiting. The
 * price cases call the calculations directly with plain numbers. SkinManager and Constants.store
 * hold static state, so the cases that change them put them back in a finally block, which runs
 * even when an assertion fails.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Progression.Skins.Announcement;
using Tornaby.Client.Shop.NewHero;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Client.Shop.UpgradeOffer;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Shop;

/// <summary>
/// The numbers the skin and hero offers show, and what the shop document keeps of them: the two discounts
/// (the shop's cards round, the announcement cuts down), the upgrade offer's old price, its defaults and life.
/// </summary>
public sealed class HeroOfferTests
{
    /// <summary>
    /// 45 of 80 leaves 43.75% off, which the shop rounds to 44 and the announcement cuts to 43; 670
    /// of 900 leaves 25.56%, so 26 and 25. Equal prices give 0 in both.
    /// </summary>
    [Theory]
    [InlineData(45, 80, 44, 43)]
    [InlineData(75, 100, 25, 25)]
    [InlineData(670, 900, 26, 25)]
    [InlineData(90, 90, 0, 0)]
    public void TheShopRoundsTheSkinDiscount_WhileTheAnnouncementCutsItDown(int offer, int price, int shop, int announcement) =>
        Assert.Equal((shop, announcement), (SkinBuyPopupManager.Discount(offer, price), SkinAnouncement.Discount(offer, price)));

    [Fact]
    public void TheUpgradeOfferShowsItsPriceBeforeTheDiscount_AndTheShareTakenOff()
    {
        // The rate is the share still paid, so the old price is 800 / 0.7 = 1142.86, rounded to
        // 1143.
        Assert.Equal(1143, UpgradeOfferPrices.Original(800, 0.7f));
        // A rate of 0 gives the price back unchanged instead of dividing by it.
        Assert.Equal(800, UpgradeOfferPrices.Original(800, 0f));
        Assert.StartsWith("30% ", UpgradeOfferPrices.Discount(0.7f), StringComparison.Ordinal);
        Assert.StartsWith("25% ", UpgradeOfferPrices.Discount(0.75f), StringComparison.Ordinal);
    }

    [Fact]
    public void AnUpgradeOffer_TakesTheRateOfSevenTenthsByDefault_RunsWhileMoreThanTenSecondsRemain_AndADocumentWithoutItKeepsIt()
    {
        using var scope = new ProfileScope();
        PlayerProfile.SetShopItems(JSONObject.Parse("""{"heroUpgradeOffer":{"heroID":1,"timeOutSeconds":40}}"""));
        var offer = PlayerProfile.heroUpgradeOffer!;
        Assert.Equal((Tornaby.Client.GameData.UnitName.Shahin, 0.7f, 40, true), (offer.heroID, offer.offRate, offer.GetTimeOut(), offer.IsRunning));

        // This document has no heroUpgradeOffer, and the very same instance must survive it, with
        // its countdown still running from the first receipt.
        PlayerProfile.SetShopItems(JSONObject.Parse("""{"timeout":60}"""));
        Assert.Same(offer, PlayerProfile.heroUpgradeOffer);
        // 40 - 30 leaves exactly 10 seconds, and IsRunning needs more than ten.
        scope.Advance(30);
        Assert.Equal((10, false), (offer.GetTimeOut(), offer.IsRunning));

        offer.heroUpgradeState = HeroUpgradeOfferState.Bought;
        // Turning the clock back 20 seconds leaves 30, well above the limit, so only the Bought
        // state can make IsRunning false here.
        scope.Advance(-20);
        Assert.False(offer.IsRunning);
        PlayerProfile.RemoveHeroUpgradeOffer();
        Assert.Null(PlayerProfile.heroUpgradeOffer);
    }

    [Fact]
    public void TheSkinOfferCountsOnlyForItsSkin_AndOnlyWhileMoreThanTenSecondsRemain()
    {
        using var scope = new ProfileScope();
        PlayerProfile.SetShopItems(JSONObject.Parse("""{"skinOffer":{"offerID":"so","skinID":"changiz_royal","price":670,"timeoutSeconds":30}}"""));
        Assert.Equal("so", SkinPurchases.OfferFor("changiz_royal")!.offerID);
        Assert.Null(SkinPurchases.OfferFor("shahin_night"));
        // 30 - 20 leaves exactly 10 seconds, the first moment at which the offer no longer counts.
        scope.Advance(20);
        Assert.Null(SkinPurchases.OfferFor("changiz_royal"));
    }

    [Fact]
    public void TheDuplicateTable_KeepsTheFirstCountOfAGrade_AndGivesNoneForAGradeItLacks()
    {
        try
        {
            // Grade A comes twice and keeps 10, not 99. A grade missing from the table and a null
            // grade both give 0.
            SkinManager.LoadDuplicateSkinFragmentCounts(JSONObject.Parse("""[{"skinType":"A","skinFragments":10},{"skinType":"A","skinFragments":99},{"skinType":"C","skinFragments":30}]"""));
            Assert.Equal((10, 30, 0, 0), (SkinManager.GetDuplicateSkinFragmentCount("A"), SkinManager.GetDuplicateSkinFragmentCount("C"), SkinManager.GetDuplicateSkinFragmentCount("X"), SkinManager.GetDuplicateSkinFragmentCount(null)));
            // Loading null clears the earlier table, so A falls from 10 to 0.
            SkinManager.LoadDuplicateSkinFragmentCounts(null);
            Assert.Equal(0, SkinManager.GetDuplicateSkinFragmentCount("A"));
        }
        finally
        {
            SkinManager.Reset();
        }
    }
}

/// <summary>
/// The new-hero offer as the shop document brings it: counting to its opening from receipt, shown while its hero is
/// still to collect, and its price before the discount.
/// </summary>
public sealed class NewHeroOfferTests
{
    /// <summary>
    /// The opening time, timeInSeconds, is separate from the offer's life, timeOutSeconds: this
    /// offer opens 120 seconds after receipt. Its heroIndex has to name the hero that the case
    /// below grants, or the offer would still show at the end.
    /// </summary>
    private const string Document = """
        {"specialOffer":{"offerType":"NewHero","offerID":"nh","timeOutSeconds":3600,"timeInSeconds":120,
         "heroItems":[{"heroIndex":4,"arenaIndex":0,"cost":80,"originalcost":200,"costType":0,"buyLimit":1,"maxBuyLimit":1,"rate":20,
                       "ab1Count":20,"ab2Count":0,"spCount":8,"bgTopColor":"#5cc6ff","marginColor":"#ffdf55"}]}}
        """;

    [Fact]
    public void AnOfferWithATimeIn_OpensWhenItHasPassed_AndShowsUntilItsHeroIsCollected()
    {
        using var scope = new ProfileScope();
        PlayerProfile.SetShopItems(JSONObject.Parse(Document));
        var offer = Assert.IsType<SpecialOfferNewHero>(PlayerProfile.shopSpecialOffer);
        Assert.Equal(("#ffdf55", 120, true), (offer.heroItems[0].marginColor, NewHeroOfferShopItem.TimeInLeft(offer), NewHeroOfferShopItem.Shows()));
        scope.Advance(119);
        Assert.Equal(1, NewHeroOfferShopItem.TimeInLeft(offer));
        // Half a second is left of the 120, and it is reported as 0, not 1.
        scope.Advance(0.5);
        Assert.Equal(0, NewHeroOfferShopItem.TimeInLeft(offer));

        // Owning the hero is enough to hide the offer, although most of its 3600 seconds remain.
        PlayerProfile.AddCardToProfile(new Tornaby.Client.GameData.Profile.Card(Tornaby.Client.GameData.CardType.hero, Tornaby.Client.GameData.UnitName.Kambiz, 1), -1, false);
        Assert.False(NewHeroOfferShopItem.Shows());
    }

    /// <summary>
    /// Google Play ignores originalcost and works back from the rate: 80 / (1 - 0.20) = 100. Bazzar
    /// shows the item's originalcost of 200 as it stands.
    /// </summary>
    [Theory]
    [InlineData(Store.GooglePlay, 100)]
    [InlineData(Store.Bazzar, 200)]
    public void ThePriceBeforeTheDiscount_IsTheStoresOwnInToman_ElseThePriceRaisedByTheRate(Store store, int original)
    {
        var before = Constants.store;
        try
        {
            Constants.store = store;
            Assert.Equal(original, NewHeroOfferShopItem.OriginalPrice(new SpecialOfferNewHeroItem { cost = 80, originalcost = 200, rate = 20 }));
        }
        finally
        {
            Constants.store = before;
        }
    }
}

/// <summary>A skin granted again pays the fragments of its grade, by the server's table, even into a full inventory.</summary>
public sealed class DuplicateSkinTests
{
    [Theory]
    [InlineData("gold", 30)]
    [InlineData("ice", 0)]
    public void AnOwnedSkinPaysTheFragmentsOfItsGrade_AndASkinNotOwnedPaysNone(string skinID, int paid)
    {
        // The owned skin is spliced in front of the profile's "deck" key. Replace returns the text
        // unchanged if that key is not found, and then gold would not be owned and would pay
        // nothing.
        using var scope = new ProfileScope(ProfileScope.Basic.Replace("\"deck\"", "\"unlockedSkins\":[\"gold\"],\"deck\"", StringComparison.Ordinal));
        try
        {
            // Ice has grade A, which the table pays with 10, so its 0 comes from not being owned
            // and not from a missing grade.
            SkinManager.LoadSkins([new Tornaby.Client.GameData.SkinInfo { skinID = "gold", heroID = 0, skinType = "C" }, new Tornaby.Client.GameData.SkinInfo { skinID = "ice", heroID = 1, skinType = "A" }]);
            SkinManager.LoadDuplicateSkinFragmentCounts(JSONObject.Parse("""[{"skinType":"A","skinFragments":10},{"skinType":"C","skinFragments":30}]"""));
            PlayerProfile.inventory = Tornaby.Client.Progression.Inventory.FromJson(JSONObject.Parse(
                """{"tools":{"SkinFragment":{"toolType":"SkinFragment","itemCount":95,"itemLimit":100}},"configs":{}}"""));
            Assert.Equal(paid, SkinDuplicates.Pay(skinID));
            // For gold, 95 + 30 = 125 goes past the itemLimit of 100: the payment is not capped.
            Assert.Equal(95 + paid, PlayerProfile.inventory!.GetToolItemByToolType(Tornaby.Client.Progression.ToolType.SkinFragment)!.itemCount);
        }
        finally
        {
            SkinManager.Reset();
        }
    }
}
