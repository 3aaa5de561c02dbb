/*
 * Feeds shop documents to PlayerProfile.SetShopItems and checks which personal offers result. The
 * Bundle and Offers texts supply most of the documents; the tests then read the parsed offers, buy
 * from them, or move the scope's clock to let them run out. Shop state is static and carries over
 * from one SetShopItems call to the next until a sign-in replaces it, so the order of documents
 * within a test matters. Event handlers are removed again because the events belong to the static
 * profile.
 */
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Starter;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

/// <summary>The personal offers of the shop document: which are replaced, kept or cleared, and how a bought item counts down.</summary>
public sealed class ShopOfferTests
{
    /// <summary>
    /// Item 0 can be bought once and item 1 twice; the countdown test depends on these limits.
    /// </summary>
    private const string Bundle = """
        {"offerID":"sp1","offerType":"Bundle","timeOutSeconds":600,"BundleItems":[
          {"gemAmount":50,"cost":100,"costType":0,"buyLimit":1,"maxBuyLimit":1},
          {"goldAmount":900,"cost":30,"costType":1,"buyLimit":2,"maxBuyLimit":2}]}
        """;

    /// <summary>
    /// The bundle is inserted twice, so the special offer and its last-chance copy share the id
    /// "sp1". Three dollar signs make three braces the insertion mark, which leaves the doubled
    /// closing braces of the JSON as plain text.
    /// </summary>
    private const string Offers = $$$"""
        {"shopOfferPosPriority":[5,2],"specialOffer":{{{Bundle}}},"specialOfferLastChance":{{{Bundle}}},
         "skinOffer":{"offerID":"so","skinID":"Rodarur_gift","price":90,"timeoutSeconds":300},
         "starterPackOffer":{"offerID":"st1","cost":2,"relativeEndTimeInSec":100,"timeLimit":true,"popupShowLimit":2,"popupShowRule":2,"popupNumber":3},
         "starterPackDualOffer":[{"offerID":"d1","isNormalOffer":true},{"offerID":"d2"}],
         "starterPackDualOfferLastChance":[{"offerID":"l1","lastChance":true,"popupShowRule":1}],
         "subscriptionOffer":{"monthlySubscriptionItem":{"cost":5,"subscriptionType":0}},
         "fortuneChestOffer":{"cost":70,"opened":false,"timeoutSeconds":100}}
        """;

    [Fact]
    public void EveryOfferOfTheDocumentIsRead_AndADocumentWithoutThemClearsAllButTheFortuneChest()
    {
        using var scope = new ProfileScope();
        PlayerProfile.SetShopItems(JSONObject.Parse(Offers));

        Assert.Equal(("sp1", 2), (((SpecialOfferBundle)PlayerProfile.shopSpecialOffer!).offerID, ((SpecialOfferBundle)PlayerProfile.shopSpecialOffer).BundleItems.Count));
        Assert.NotNull(PlayerProfile.shopSpecialOfferLastChance);
        Assert.Equal([ShopItemType.SpecialOffer, ShopItemType.Gem], PlayerProfile.shopOfferPosPriority!);
        // The offer is stamped with the clock's time when it is read, and the stepped clock has
        // not moved since the scope opened.
        Assert.Equal(("Rodarur_gift", ProfileScope.Start), (PlayerProfile.shopSkinOffer!.skinID, PlayerProfile.shopSkinOffer.receivedTime));
        // The list holds the single starter pack and not the dual ones. The lookup by id below
        // also reaches the dual offers, but not the last-chance ones.
        Assert.Equal(["st1"], PlayerProfile.GetStarterPackOffers()!.Select(o => o.offerID));
        Assert.Equal("d2", PlayerProfile.GetStarterPackOfferByOfferId("d2")!.offerID);
        Assert.Null(PlayerProfile.GetStarterPackOfferByOfferId("l1"));
        Assert.Equal(5, PlayerProfile.subscriptionOffer!.monthlySubscriptionItem!.cost);
        Assert.True(PlayerProfile.subscriptionOffer.isAvailable);
        // Reading the document is enough to mark the pack as seen; no popup has been shown yet.
        Assert.True(StarterPackStorage.HasSeen("st1"));

        // Three ways of having no offer are covered: an explicit null, a key left out, and a skin
        // offer with a timeout but no id, skin or price. All of them clear what the earlier
        // document set.
        PlayerProfile.SetShopItems(JSONObject.Parse("""{"specialOffer":null,"starterPackOffer":null,"skinOffer":{"timeoutSeconds":10}}"""));
        Assert.Equal(
            (null, null, null, null, null, null, null),
            ((object?)PlayerProfile.shopSpecialOffer, (object?)PlayerProfile.shopSpecialOfferLastChance, (object?)PlayerProfile.shopSkinOffer,
             (object?)PlayerProfile.starterPack, (object?)PlayerProfile.dualStarterPack, (object?)PlayerProfile.dualStarterPackLastChance, (object?)PlayerProfile.subscriptionOffer));
        // The fortune chest is missing from the second document too, yet it stays; a maintainer
        // should not clear it along with the rest.
        Assert.True(PlayerProfile.IsFortuneChestAvailable());
        Assert.Null(PlayerProfile.shopOfferPosPriority);
        Assert.Null(PlayerProfile.GetStarterPackOffers());
    }

    [Fact]
    public void ANewSignIn_StartsFromAnEmptyShop_SoNoOfferOfTheAccountBeforeRemains()
    {
        using var scope = new ProfileScope();
        PlayerProfile.SetShopItems(JSONObject.Parse(Offers));
        var first = PlayerProfile.Shop;
        Assert.True(PlayerProfile.IsFortuneChestAvailable());

        // Another account signs in on the same run; its shop document carries no fortune chest.
        scope.SignIn(ProfileScope.Basic);
        // Signing in puts a new Shop object in place, which is how the fortune chest goes although
        // SetShopItems alone would keep it.
        Assert.NotSame(first, PlayerProfile.Shop);
        // Until a shop document arrives the timeout reads -1.
        Assert.Equal((-1, false, null), (PlayerProfile.shopTimeOut, PlayerProfile.IsFortuneChestAvailable(), PlayerProfile.starterPack));
        PlayerProfile.SetShopItems(JSONObject.Parse("""{"timeout":60}"""));
        Assert.False(PlayerProfile.IsFortuneChestAvailable());
        Assert.Equal(65, PlayerProfile.shopTimeOut);
    }

    [Fact]
    public void ANewlyGivenOffer_IsReportedOnce_WithWhatItHolds()
    {
        using var scope = new ProfileScope();
        Analytics.AnalyticsLog.Clear();
        // The "new" field is what triggers the report. The second document carries the same offers
        // without it and adds no entries, so the log holds one line for each offer.
        var given = JSONObject.Parse(Bundle).AddField("new", 1);
        PlayerProfile.SetShopItems(JSONObject.CreateObject().AddField("specialOffer", given).AddField("arenaPack", JSONObject.Parse("""{"item":2,"new":1}""")));
        PlayerProfile.SetShopItems(JSONObject.CreateObject().AddField("specialOffer", JSONObject.Parse(Bundle)).AddField("arenaPack", JSONObject.Parse("""{"item":2}""")));
        // Item 2 of the arena pack is logged as Arena_3, one higher than the number sent.
        Assert.Equal(
            [("ArenaOffer:Arena_3:Give", ""), ("PersonalOffer:Bundle:Give", "3")],
            Analytics.AnalyticsLog.Entries.Where(e => e.Kind == "design").Select(e => (e.Name, e.Value("value") ?? "")));
    }

    /// <summary>
    /// The kind must match exactly, including case: "Bundle" gives an object of its class, while
    /// "bundle", an empty kind and "Upgrade" leave the offer null.
    /// </summary>
    [Theory]
    [InlineData("Bundle", typeof(SpecialOfferBundle))]
    [InlineData("Boost", typeof(SpecialOfferBoost))]
    [InlineData("NewHero", typeof(SpecialOfferNewHero))]
    [InlineData("Upgrade", null)]
    [InlineData("bundle", null)]
    [InlineData("", null)]
    public void ASpecialOfferIsKeptOnlyForTheKindsTheShopSells(string kind, Type? expected)
    {
        using var scope = new ProfileScope();
        var reloaded = 0;
        Action onReload = () => reloaded++;
        PlayerProfile.OnShopReloadedEvent += onReload;
        PlayerProfile.SetShopItems(JSONObject.Parse($$"""{"specialOffer":{"offerID":"x","offerType":"{{kind}}"},"timeout":10}"""));
        PlayerProfile.OnShopReloadedEvent -= onReload;
        Assert.Equal(expected, PlayerProfile.shopSpecialOffer?.GetType());
        // A dropped offer does not stop the rest of the document: the timeout still becomes 10 + 5
        // and the reload event fires once.
        Assert.Equal((1, 15), (reloaded, PlayerProfile.shopTimeOut));
    }

    [Fact]
    public void BuyingFromTheLastChanceCopy_CountsDownBoth_AndDropsTheCopy()
    {
        using var scope = new ProfileScope();
        PlayerProfile.SetShopItems(JSONObject.Parse(Offers));
        var changed = new List<int>();
        Action<int> onChange = changed.Add;
        PlayerProfile.OnShopSpecialOfferChanged += onChange;
        // This id matches no offer, so the call counts nothing down: over both calls the limit of
        // item 1 falls by one, from 2 to 1.
        PlayerProfile.ReduceSpecialOfferItem(1, "other");
        PlayerProfile.ReduceSpecialOfferItem(1, "sp1");
        PlayerProfile.OnShopSpecialOfferChanged -= onChange;

        var offer = (SpecialOfferBundle)PlayerProfile.shopSpecialOffer!;
        Assert.Equal([1, 1], changed);
        // Buying under the shared id removes the last-chance copy, while the main offer stays with
        // its lowered limit.
        Assert.Null(PlayerProfile.shopSpecialOfferLastChance);
        Assert.Equal((1, 1), (offer.BundleItems[0].buyLimit, offer.BundleItems[1].buyLimit));
        Assert.True(offer.IsAnyThingLeftToBuy());
        // Each item has one purchase left here, so these two calls bring both limits to 0 and
        // leave nothing to buy.
        offer.ReduceSpecialOfferItem(0);
        offer.ReduceSpecialOfferItem(1);
        Assert.False(offer.IsAnyThingLeftToBuy());
    }

    [Fact]
    public void AStarterPackPopsUpAfterItsBattles_UpToItsLimit_AndEndsFiveSecondsEarly()
    {
        using var scope = new ProfileScope();
        // The count of shown popups is static and would carry over from another test, so it is set
        // to 0 before the limit of 2 is tried.
        StarterPackOffer.popupShowCount = 0;
        PlayerProfile.SetShopItems(JSONObject.Parse(Offers));

        // The pack asks for rule NBattle and 3 battles: 2 battles are too few, and Login is not
        // its rule.
        PlayerProfile.battleCount = 2;
        Assert.False(PlayerProfile.CanShowStarterPackPopup(PopupShowRule.NBattle));
        Assert.False(PlayerProfile.CanShowStarterPackPopup(PopupShowRule.Login));
        PlayerProfile.battleCount = 3;
        Assert.True(PlayerProfile.CanShowStarterPackPopup(PopupShowRule.NBattle));
        // A granted popup has a side effect: it sets the battle count back to 0, so the next one
        // needs three more battles.
        Assert.Equal(0, PlayerProfile.battleCount);
        // Rule None passes without battles but still uses up a showing. It is the second of 2, so
        // the next request fails although three battles have been played.
        Assert.True(PlayerProfile.CanShowStarterPackPopup(PopupShowRule.None));
        PlayerProfile.battleCount = 3;
        Assert.False(PlayerProfile.CanShowStarterPackPopup(PopupShowRule.NBattle));

        Assert.True(PlayerProfile.CanShowStarterPackLastChancePopup(PopupShowRule.Login));
        Assert.False(PlayerProfile.CanShowStarterPackLastChancePopup(PopupShowRule.NBattle));

        // The pack lasts 100 - 5 = 95 seconds: it is available at 94 and gone at exactly 95. The
        // last-chance pack sets no time limit and remains.
        scope.Advance(94);
        Assert.True(PlayerProfile.starterPack!.IsAvailable);
        scope.Advance(1);
        Assert.False(PlayerProfile.starterPack.IsAvailable);
        Assert.True(PlayerProfile.dualStarterPackLastChance![0].IsAvailable);
    }
}
