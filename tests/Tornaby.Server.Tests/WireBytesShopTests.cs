/*
 * Holds the shop document, and the offers inside and beside it, to fixed JSON texts. Built makes
 * each document from stored state and yields it under a name, Expected holds the text for that
 * name, and the theory brings the two together. Times are set from one fixed Now, mostly with a
 * fraction, so the texts also show which way each timer is rounded. The names are the only link
 * between the two sides, so a new case needs an entry in both.
 */
using Tornaby.Server.Chests;
using Tornaby.Server.Link;
using Tornaby.Server.Offers;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;

namespace Tornaby.Server.Tests;

/// <summary>
/// The shop document and its offers, to the byte, as the client's shop reads them: the day's items, the arena's
/// bundle, the fortune chest, the starter packs, each special offer of the turn with its items, and the subscription.
/// </summary>
public sealed class WireBytesShopTests
{
    /// <summary>
    /// The clock handed to the builders in place of the real one; the stored ends below are offsets
    /// from it, so the seconds left are the same on each run.
    /// </summary>
    private const double Now = 1_773_500_000.25;

    // As the hand-built documents were written.
    public static TheoryData<string, string> Expected => new()
    {
        { "shop", """{"timeout":7200,"dailyOffer":{"dailyOfferItems":[{"type":0,"heroIndex":-1,"cost":0,"costType":0,"amount":50,"buyLimit":1,"maxBuyLimit":1,"neededXp":0,"halfByVideo":false},{"type":3,"heroIndex":4,"cost":20,"costType":1,"amount":5,"buyLimit":2,"maxBuyLimit":3,"neededXp":400,"halfByVideo":true}]},"isEligibleForFirstGemPurchase":false,"arenaPack":{"item":2,"timeout":7200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{"cost":40,"givenArena":2,"opened":false,"pickCardCount":2,"cardTypeCount":2,"cards":[{"hero":3,"card":0,"count":12},{"hero":1,"card":2,"count":1}]},"starterPackOffer":{"offerID":"starter","cost":199,"originalCost":499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":3600,"offPercent":60,"popupShowLimit":1,"popupNumber":0,"popupShowRule":4,"useNewStyle":false,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"},"starterPackItems":[{"itemType":0,"amount":300},{"itemType":1,"amount":3000}]}}""" },
        { "shop bought", """{"timeout":10,"dailyOffer":{"dailyOfferItems":[]},"isEligibleForFirstGemPurchase":true}""" },
        { "fortune", """{"cost":40,"givenArena":2,"opened":false,"pickCardCount":2,"cardTypeCount":2,"cards":[{"hero":3,"card":0,"count":12},{"hero":1,"card":2,"count":1}]}""" },
        { "starter", """{"offerID":"starter","cost":199,"originalCost":499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":99,"offPercent":60,"popupShowLimit":1,"popupNumber":0,"popupShowRule":4,"useNewStyle":false,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"},"starterPackItems":[{"itemType":0,"amount":300},{"itemType":1,"amount":3000}]}""" },
        { "subscription offer", """{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true}""" },
        { "subscription offer taken", """{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":false}""" },
        { "subscription", """{"hasSubscribed":true,"subscriptionType":1,"relativeEndtimeinSec":5000}""" },
        { "subscription bought", """{"hasSubscribed":true,"subscriptionType":0,"relativeEndtimeinSec":10,"purchaseData":{"store":"googleplay","isDirectBuy":true,"pToken":"t","cost":3,"googleSubscriptionState":0}}""" },
        { "pair", """[{"offerID":"starter.2","cost":499,"originalCost":1499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":1000,"offPercent":66,"lastChance":false,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":500},{"itemType":1,"amount":5000},{"itemType":2,"amount":1,"chestId":4},{"itemType":17,"amount":2}],"starterPackItemPlus":null,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"}},{"offerID":"starter.3","cost":999,"originalCost":3999,"timeLimit":true,"offerName":"KEY_STARTER_PACK_GRAND","isNormalOffer":false,"relativeEndTimeInSec":1000,"offPercent":75,"lastChance":false,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":1200},{"itemType":1,"amount":12000},{"itemType":4,"amount":10,"heroId":2,"skinId":"shaboon_carnival"},{"itemType":9,"amount":1,"coefficient":2,"durationSeconds":259200}],"starterPackItemPlus":{"itemType":8,"amount":20,"coefficient":7},"colorConfig":{"borderColorTop":"#ffdf55","borderColorBot":"#b8620c","backColorTop":"#8248e0","backColorBot":"#22143e","dashedBoxColor":"#ffdf55","rightCurveColor":"#c48bff","leftCurveColor":"#c48bff","itemDayColor":"#ff7463","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#22143e","infoTopFadeColorBot":"#22143e","infoBotFadeColorTop":"#22143e","infoBotFadeColorBot":"#22143e"}}]""" },
        { "pair last chance", """[{"offerID":"starter.2","cost":499,"originalCost":1499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":1000,"offPercent":66,"lastChance":true,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":500},{"itemType":1,"amount":5000},{"itemType":2,"amount":1,"chestId":4},{"itemType":17,"amount":2}],"starterPackItemPlus":null,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"}},{"offerID":"starter.3","cost":999,"originalCost":3999,"timeLimit":true,"offerName":"KEY_STARTER_PACK_GRAND","isNormalOffer":false,"relativeEndTimeInSec":1000,"offPercent":75,"lastChance":true,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":1200},{"itemType":1,"amount":12000},{"itemType":4,"amount":10,"heroId":2,"skinId":"shaboon_carnival"},{"itemType":9,"amount":1,"coefficient":2,"durationSeconds":259200}],"starterPackItemPlus":{"itemType":8,"amount":20,"coefficient":7},"colorConfig":{"borderColorTop":"#ffdf55","borderColorBot":"#b8620c","backColorTop":"#8248e0","backColorBot":"#22143e","dashedBoxColor":"#ffdf55","rightCurveColor":"#c48bff","leftCurveColor":"#c48bff","itemDayColor":"#ff7463","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#22143e","infoTopFadeColorBot":"#22143e","infoBotFadeColorTop":"#22143e","infoBotFadeColorBot":"#22143e"}}]""" },
        { "special 0", """{"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":777,"isEvent":true,"bannerImageLink":"/content/art/offers/special-banner.svg","backgroundAssetBundleLinks":["/content/packs/SpecialOffer_harbour.1_ab.pack"],"popupBackgroundAssetBundleLinks":["/content/packs/SpecialOfferPopUp_harbour.1_ab.pack"],"popupTopColor":"#6a3fa0","popupBotColor":"#241436","popupBorderTopColor":"#ffdf55","popupBorderBotColor":"#b8620c","popupShowRule":3,"popupNumber":2,"popupShowLimit":1,"BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"goldAmount":0,"rate":"60%","givenArena":3},{"cost":60,"originalcost":0,"costType":1,"buyLimit":2,"maxBuyLimit":3,"gemAmount":0,"goldAmount":1500,"rate":"40%","givenArena":3,"chestArray":[{"chestType":4,"count":1}],"uspArray":[{"uspType":7,"count":2}]},{"cost":150,"originalcost":0,"costType":1,"buyLimit":-1,"maxBuyLimit":1,"gemAmount":0,"goldAmount":5000,"rate":"50%","givenArena":3},{"cost":499,"originalcost":1499,"costType":0,"buyLimit":-2,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%","givenArena":3}]}""" },
        { "special 1", """{"offerType":"Bundle","offerID":"captain.1","timeOutSeconds":777,"isEvent":false,"bannerImageLink":"/content/art/offers/personal-banner.svg","backgroundAssetBundleLinks":[],"popupBackgroundAssetBundleLinks":[],"popupTopColor":"","popupBotColor":"","popupBorderTopColor":"","popupBorderBotColor":"","popupShowRule":1,"popupNumber":0,"popupShowLimit":1,"BundleItems":[{"cost":299,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":500,"goldAmount":6000,"rate":"70%","givenArena":3,"heroId":1,"skinId":"shahin_frost","freeSkin":true}]}""" },
    };

    /// <summary>
    /// Yields the documents one at a time under the names used as keys in Expected. Each theory
    /// case starts the sequence afresh and runs it to the end, so a builder that throws fails the
    /// other rows too, and not just its own.
    /// </summary>
    private static IEnumerable<(string Name, string Document)> Built()
    {
        // DealtCard takes the card before the hero, while the text writes the hero first: (0, 3,
        // 12) reads as hero 3, card 0, count 12. The closing 90 is kept in the stored state and
        // doesn't appear in the document. The same offer serves the "shop" and "fortune" rows, so
        // its text must match in both places.
        var fortune = new StoredFortune(40, 2, false, 2, [new DealtCard(0, 3, 12), new DealtCard(2, 1, 1)], 90);
        // The first item leaves out its last arguments and shows their defaults: maxBuyLimit 1,
        // neededXp 0 and halfByVideo false. The second sets them all, with different values for
        // buyLimit 2 and maxBuyLimit 3, so that swapping the two would show. FirstGemPurchase is
        // set to false because an untouched ShopState reads as eligible, as the "shop bought" row
        // shows.
        var shop = new ShopState
        {
            DailyOffer = [new DailyOfferItem(DailyOfferItem.FreeGold, -1, 0, 0, 50, 1), new DailyOfferItem(3, 4, 20, 1, 5, 2, 3, 400, true)],
            FirstGemPurchase = false,
            Fortune = fortune,
            StarterPack = new StoredStarterPack("starter", Now + 3600.7, false),
        };
        // The 7199.2 seconds round up to 7200, and that figure stands both at the top and in
        // arenaPack. The starter pack's end goes the other way: its 3600.7 seconds are cut to
        // 3600.
        yield return ("shop", WireTree.Of(ShopDocument.Build(shop, 2, 7199.2, Now)).ToJsonString());
        // Arena 1 is already among the bought packs, so arenaPack is left out. With no fortune
        // chest or starter pack in the state, those members are absent too, rather than null,
        // while the daily list stays as an empty array.
        yield return ("shop bought", WireTree.Of(ShopDocument.Build(new ShopState { BoughtArenaPacks = [1] }, 1, 10, Now)).ToJsonString());
        yield return ("fortune", FortuneDesign.Document(fortune).ToJsonString());
        // The 99.5 seconds left are cut to 99, the same way as inside the shop document.
        // offPercent 60 fits the prices: 199 of 499 takes off 60.1 percent.
        yield return ("starter", WireTree.Of(StarterPackDesign.Document(new StoredStarterPack("starter", Now + 99.5, false), Now)).ToJsonString());
        // The argument tells whether the subscription is already taken, so isAvailable is its
        // opposite: false here gives true. Prices are the same either way. The yearly originalCost
        // of 36 equals twelve months at 3, and 25 instead of 36 is 30.6 percent off, written as
        // 30%.
        yield return ("subscription offer", SubscriptionDesign.Offer(false).ToJsonString());
        yield return ("subscription offer taken", SubscriptionDesign.Offer(true).ToJsonString());
        // The 5000.5 seconds left read as 5000. State is declared as able to return null, hence
        // the mark after the call; this subscription still runs at Now and gives a document.
        // Without a store the document has no purchaseData.
        yield return ("subscription", SubscriptionDesign.State(new StoredSubscription(SubscriptionDesign.Yearly, Now + 5000.5), Now)!.ToJsonString());
        // With the store details set, purchaseData is added after the three usual members.
        // DirectBuy and Token appear there as isDirectBuy and pToken, and Monthly reads as
        // subscriptionType 0 where Yearly reads 1.
        yield return ("subscription bought", SubscriptionDesign.State(new StoredSubscription(SubscriptionDesign.Monthly, Now + 10) { Store = "googleplay", DirectBuy = true, Token = "t", Cost = 3 }, Now)!.ToJsonString());
        // The result is a list, so OfList writes a bare array as the root. Both packs share one
        // end, 1000 seconds away. offPercent is cut, not rounded: 499 of 1499 is 66.7 percent off
        // and reads 66. The first pack has no extra item and writes starterPackItemPlus as null,
        // unlike the shop document, which leaves its missing offers out.
        yield return ("pair", WireTree.OfList(StarterPairDesign.Document(Now + 1000, Now, lastChance: false)).ToJsonString());
        // The same end and clock as above, so lastChance is the only member that may differ, and
        // it turns true in both packs.
        yield return ("pair last chance", WireTree.OfList(StarterPairDesign.Document(Now + 1000, Now, lastChance: true)).ToJsonString());
        // The position in Offers goes both into the stored offer and into the row's name, so
        // "special 0" and "special 1" follow the order of that list. Moving an offer changes which
        // text it is compared with, and adding one calls for a new row in Expected.
        for (var i = 0; i < SpecialOfferDesign.Offers.Count; i++)
        {
            // Takes the item's position off its limit, so the items show different counts left,
            // set apart from maxBuyLimit. For the first offer, limits 2, 3, 1 and 1 give 2 - 0 =
            // 2, 3 - 1 = 2, 1 - 2 = -1 and 1 - 3 = -2. The negative counts are expected in the
            // text as they are, so the document passes them on without raising them to 0.
            var left = SpecialOfferDesign.Offers[i].Items.Select((item, n) => item.BuyLimit - n).ToList();
            // The 777.9 seconds left are cut to 777, and the closing 3 is the arena that each item
            // repeats as givenArena. Item members such as chestArray, uspArray and heroId appear
            // only where the offer has them, while the offer's own link lists are written even
            // when empty.
            yield return ($"special {i}", SpecialOfferDesign.Document(new StoredSpecialOffer(i, Now + 777.9, left), Now, 3).ToJsonString());
        }
    }

    /// <summary>
    /// Single demands exactly one document of the given name: a name that Built doesn't yield, or
    /// yields twice, throws before anything is compared. The texts are then matched as strings, so
    /// a member that has moved counts as a difference.
    /// </summary>
    [Theory]
    [MemberData(nameof(Expected))]
    public void A_shop_document_reads_as_it_always_did(string name, string expected) =>
        Assert.Equal(expected, Built().Single(built => built.Name == name).Document);
}
