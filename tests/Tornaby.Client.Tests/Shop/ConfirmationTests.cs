/*
 * Follows purchases through a menu rig whose server link is played by the test. A purchase is
 * asked for on the menu, then the test raises a buyconfirm message or calls the answer kept with
 * the request in rig.Link.Asked, steps some frames and reads the profile, the offer's limits, the
 * popup or the analytics log. Gems, shop items and subscription live in the static PlayerProfile,
 * so Dispose clears or restores them for the next test.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Starter;
using Tornaby.Client.Shop.Subscription;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Shop;

/// <summary>
/// What the menu does with an offer's purchase and the server's confirmation of a purchase beyond crediting it: the
/// celebration of a subscription that runs, the shop's count of what was bought from it, a new hero bought for gems,
/// the end of the wait for a gem item's answer, and an item priced in gold, which is not sold.
/// </summary>
[Collection("World")]
public sealed class ConfirmationTests : IDisposable
{
    /// <summary>
    /// Read when the test object is built, before a test changes the gems, and written back by
    /// Dispose.
    /// </summary>
    private readonly int gems = PlayerProfile.gem;

    /// <summary>
    /// Both items cost 60 gems. Item 0 stands in for the event card and item 1 for the personal
    /// one; the wait and gold tests use item 1, whose limit of 3 leaves room to count down.
    /// </summary>
    private const string Offers = """
        {"specialOffer":{"offerID":"harbour.1","offerType":"Bundle","isEvent":true,"timeOutSeconds":600,"BundleItems":[
           {"gemAmount":150,"cost":60,"costType":1,"buyLimit":2,"maxBuyLimit":2,"uspArray":[{"uspType":7,"count":2}]},
           {"goldAmount":1500,"cost":60,"costType":1,"buyLimit":3,"maxBuyLimit":3}]}}
        """;

    /// <summary>
    /// One hero for 80 gems that can be bought once. Its 20, 0 and 8 are the ability cards expected
    /// on top of the hero card.
    /// </summary>
    private const string HeroOffer = """
        {"specialOffer":{"offerType":"NewHero","offerID":"nh","timeOutSeconds":3600,
         "heroItems":[{"heroIndex":4,"arenaIndex":0,"cost":80,"costType":1,"buyLimit":1,"maxBuyLimit":1,"ab1Count":20,"ab2Count":0,"spCount":8}]}}
        """;

    public void Dispose()
    {
        PlayerProfile.SetShopItems(JSONObject.Parse("{}"));
        PlayerProfile.SetSubscriptionState(null, "");
        PlayerProfile.gem = gems;
    }

    [Theory]
    [InlineData(true, 86_400, true)]
    [InlineData(false, 86_400, false)] // the state the server answered is not subscribed
    [InlineData(true, -50, false)] // nor is one already run out
    public void A_subscription_confirmed_is_celebrated_only_when_it_now_runs(bool subscribed, int seconds, bool celebrated)
    {
        using var rig = new MenuRig();
        // The doubled dollar sign makes double braces the placeholders, so the JSON's own single
        // braces stay as text.
        var state = $$"""{"hasSubscribed":{{(subscribed ? "true" : "false")}},"subscriptionType":0,"relativeEndtimeinSec":{{seconds}}}""";
        rig.Link.Raise("buyconfirm", """{"isConfirmed":true,"itemType":9,"itemIndex":0,"subscriptionState":""" + state + "}");
        rig.Step(2);

        Assert.Equal(celebrated, World.FindFirst<SubscriptionPurchasedAnim>() is not null);
        // The profile must agree with the celebration: a state with -50 seconds left does not
        // count as subscribed even though the server says true.
        Assert.Equal(celebrated, PlayerProfile.isSubscribed);
    }

    /// <summary>
    /// The last column is how the counted entry's name begins, or null when the purchase began
    /// outside the shop and no NewShop entry may appear.
    /// </summary>
    [Theory]
    [InlineData("event offer", true, """{"isConfirmed":true,"itemType":5,"itemIndex":0,"offerID":"harbour.1","offerType":"Bundle","isEvent":true}""", "NewShop:SpecialOfferUSP:Bought")]
    [InlineData("event offer", false, """{"isConfirmed":true,"itemType":5,"itemIndex":0,"offerID":"harbour.1","offerType":"Bundle","isEvent":true}""", null)]
    [InlineData("personal offer", true, """{"isConfirmed":true,"itemType":5,"itemIndex":1,"offerID":"harbour.1","offerType":"Bundle"}""", "NewShop:personalOffer:Bought")]
    [InlineData("hero offer", true, """{"isConfirmed":true,"itemType":5,"itemIndex":0,"offerID":"nh","offerType":"NewHero","newHeroIndex":4,"ab1Count":1}""", "NewShop:NewHeroOffer:Bought")]
    [InlineData("arena bundle", true, """{"isConfirmed":true,"itemType":4,"itemIndex":0}""", "NewShop:ArenaPack")]
    [InlineData("arena bundle", false, """{"isConfirmed":true,"itemType":4,"itemIndex":0}""", null)]
    [InlineData("starter pack", true, """{"isConfirmed":true,"itemType":8,"itemIndex":-1,"offerID":"sp.1"}""", "NewShop:StarterPack:Bought")]
    public void A_purchase_started_in_the_shop_is_counted_there_as_bought_when_confirmed(string what, bool fromShop, string confirmation, string? counted)
    {
        using var rig = new MenuRig();
        PlayerProfile.SetShopItems(JSONObject.Parse(what == "hero offer" ? HeroOffer : Offers));
        // With no gems the purchase stops short of the server, but the menu has still noted where
        // it was started, which the confirmation relies on.
        PlayerProfile.gem = 0;
        Ask(rig, what, fromShop);
        // Cleared after asking, so that the entries read below come from the confirmation alone.
        AnalyticsLog.Clear();

        rig.Link.Raise("buyconfirm", confirmation);
        rig.Step(2);

        // Keeps entries that both start with NewShop: and end with :Bought, so the shorter
        // expected prefix NewShop:ArenaPack still needs a bought entry to match.
        var bought = AnalyticsLog.Entries.Where(e => e.Kind == "design" && e.Name.StartsWith("NewShop:", StringComparison.Ordinal) && e.Name.EndsWith(":Bought", StringComparison.Ordinal)).ToList();
        if (counted is null)
        {
            Assert.Empty(bought);
        }
        else
        {
            Assert.Contains(bought, e => e.Name.StartsWith(counted, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_starter_pack_confirmed_names_the_pack_its_purchase_started_with_and_where()
    {
        using var rig = new MenuRig();
        rig.Menu.BuyShopStarterPack(new StarterPackOffer { offerID = "sp.1", cost = 199, popupShowRule = PopupShowRule.Login }, "Popup", 0);
        AnalyticsLog.Clear();

        rig.Link.Raise("buyconfirm", """{"isConfirmed":true,"itemType":8,"itemIndex":-1,"offerID":"sp.1"}""");
        rig.Step(2);

        // The confirmation carries just the id, so Popup and Login must have been remembered from
        // the call that started the purchase.
        Assert.Contains(AnalyticsLog.Entries, e => e.Kind == "design" && e.Name == "StarterPack:Grand:Bought:Popup:Login");
        Assert.DoesNotContain(AnalyticsLog.Entries, e => e.Name.StartsWith("NewShop:StarterPack", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_hero_bought_for_gems_arrives_with_its_cards_once_the_server_answers()
    {
        using var rig = new MenuRig();
        PlayerProfile.SetShopItems(JSONObject.Parse(HeroOffer));
        PlayerProfile.gem = 100;
        // Also proves that the JSON was read as a hero offer before its items are used.
        var offer = Assert.IsType<SpecialOfferNewHero>(PlayerProfile.shopSpecialOffer);
        var before = Cards();

        rig.Menu.BuyShopSpecialOffer(offer.heroItems[0], 0, SpecialOfferType.NewHero, null, true, false);
        // The last buyitems request is taken, with the callback that plays the server's answer.
        var (_, sent, answer) = rig.Link.Asked.FindLast(s => s.Name == "buyitems");
        Assert.Equal((5, 0, "nh"), (sent["itemType"]!.AsInt, sent["itemIndex"]!.AsInt, sent.GetString("offerID")));
        // The 80 gems go at once, 100 to 20, while the cards wait for the answer.
        Assert.Equal((20, before), (PlayerProfile.gem, Cards()));

        // The reward collection is empty, so the cards credited below come from the offer's own
        // item.
        answer(JSONObject.Parse("""{"ok":true,"itemType":5,"itemIndex":0,"offerID":"nh","offerType":"NewHero","rewardCollection":[]}"""));
        rig.Step(2);

        // One hero card, the ability cards above none, and the item counted down.
        Assert.Equal((before.Hero + 1, before.Ab1 + 20, before.Ab2, before.Special + 8), Cards());
        // The limit goes from 1 to 0 with the answer, not with the request.
        Assert.Equal(0, offer.heroItems[0].buyLimit);
    }

    /// <summary>
    /// The special ability's cards are kept under ab3, which is where the offer's spCount lands.
    /// Tuples compare by value, so one assertion covers all four balances.
    /// </summary>
    private static (int Hero, int Ab1, int Ab2, int Special) Cards() => (
        PlayerProfile.GetCardBallance(UnitName.Kambiz, CardType.hero), PlayerProfile.GetCardBallance(UnitName.Kambiz, CardType.ab1),
        PlayerProfile.GetCardBallance(UnitName.Kambiz, CardType.ab2), PlayerProfile.GetCardBallance(UnitName.Kambiz, CardType.ab3));

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no link to ask: the gems stay taken, and the wait ends all the same
    public void The_wait_for_a_gem_items_answer_ends_without_one_and_an_answer_that_comes_later_still_brings_the_item(bool online)
    {
        using var rig = new MenuRig(online);
        PlayerProfile.SetShopItems(JSONObject.Parse(Offers));
        PlayerProfile.gem = 100;
        var item = ((SpecialOfferBundle)PlayerProfile.shopSpecialOffer!).BundleItems[1];

        rig.Menu.BuyShopSpecialOffer(item, 1, SpecialOfferType.Bundle, item, true, true);
        rig.Step(2);
        Assert.True(rig.Menu.popupMessage.isOpen);
        // Steps through the whole wait at 60 frames to the second, then half a second more for the
        // box to close.
        rig.Step((int)(SpecialOfferPurchases.AnswerWaitSeconds * 60) + 30);

        Assert.False(rig.Menu.popupMessage.isOpen);
        // The 60 gems stay taken, 100 to 40, but the limit is still 3 because no answer has
        // credited the item.
        Assert.Equal((40, 3), (PlayerProfile.gem, item.buyLimit));
        if (online)
        {
            // A box the player opened since stays up when the late answer comes.
            rig.Menu.popupMessage.OpenWaitMessage("Wait", "Another");
            // The late answer lowers the limit from 3 to 2 and takes no more gems.
            rig.Link.Asked.FindLast(s => s.Name == "buyitems").Answer(JSONObject.Parse("""{"ok":true,"itemType":5,"itemIndex":1,"offerID":"harbour.1","offerType":"Bundle","rewardCollection":[]}"""));
            rig.Step(2);
            Assert.Equal((40, 2, true), (PlayerProfile.gem, item.buyLimit, rig.Menu.popupMessage.isOpen));
            // The box is closed by the test and given half a second to go before the rig is
            // disposed.
            rig.Menu.popupMessage.CloseWaitMessage();
            rig.Step(30);
        }
    }

    [Fact]
    public void An_offer_item_priced_in_gold_is_refused_with_nothing_paid_or_sent()
    {
        using var rig = new MenuRig();
        PlayerProfile.SetShopItems(JSONObject.Parse(Offers));
        PlayerProfile.gem = 100;
        var item = ((SpecialOfferBundle)PlayerProfile.shopSpecialOffer!).BundleItems[1];
        // Changed on the item already read, so everything but the currency is a purchase that 100
        // gems would cover.
        item.costType = CostType.Gold;

        rig.Menu.BuyShopSpecialOffer(item, 1, SpecialOfferType.Bundle, item, true, true);
        rig.Step(2);

        // Gems and limit are untouched, and the menu is not left busy, which would mean a purchase
        // still under way.
        Assert.Equal((100, 3, false), (PlayerProfile.gem, item.buyLimit, rig.Menu.isBuyingItem));
        Assert.DoesNotContain(rig.Link.Asked, s => s.Name == "buyitems");
        Assert.DoesNotContain(rig.Link.Sent, s => s.Name is "buyitems" or "addPreShopLog");
        // The refusal must also be a handled case and not one that records a fault.
        Assert.Empty(Strict.Faults);
    }

    // Each purchase asked for as its card asks: too few gems or no offer held, so nothing reaches a store.
    private static void Ask(MenuRig rig, string what, bool fromShop)
    {
        switch (what)
        {
            case "event offer":
            case "personal offer":
                var bundle = (SpecialOfferBundle)PlayerProfile.shopSpecialOffer!;
                // The index and the last argument change together: item 0 is asked for as an event
                // offer, item 1 as a personal one. The index must match the itemIndex in the
                // confirmation.
                var index = what == "event offer" ? 0 : 1;
                rig.Menu.BuyShopSpecialOffer(bundle.BundleItems[index], index, SpecialOfferType.Bundle, bundle.BundleItems[index], fromShop, what == "event offer");
                break;
            case "hero offer":
                var hero = (SpecialOfferNewHero)PlayerProfile.shopSpecialOffer!;
                rig.Menu.BuyShopSpecialOffer(hero.heroItems[0], 0, SpecialOfferType.NewHero, null, fromShop, false);
                break;
            case "arena bundle":
                // The shop items set by the tests hold no arena bundle, so this is the case with
                // no offer held.
                rig.Menu.BuyShopBundlePack(0, fromShop);
                break;
            case "starter pack":
                // A starter pack takes the place it was opened from as text, so the flag becomes
                // Shop or Popup.
                rig.Menu.BuyShopStarterPack(new StarterPackOffer { offerID = "sp.1", cost = 199, isNormalOffer = true }, fromShop ? "Shop" : "Popup", 0);
                break;
        }
    }
}
