using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Shop;

/// <summary>An item bought from a special offer goes to the server under the id of the offer that holds it.</summary>
[Collection("World")]
public sealed class LastChancePurchaseTests : IDisposable
{
    private readonly int gems = PlayerProfile.gem;

    // A personal offer runs while the event bundle that ended unsold is offered as its last chance.
    private const string Shop = """
        {"specialOffer":{"offerID":"captain.1","offerType":"Bundle","timeOutSeconds":600,"BundleItems":[
           {"gemAmount":500,"cost":299,"costType":0,"buyLimit":1,"maxBuyLimit":1}]},
         "specialOfferLastChance":{"offerID":"harbour.1","offerType":"Bundle","lastChance":true,"isEvent":true,"timeOutSeconds":600,"BundleItems":[
           {"gemAmount":150,"cost":199,"costType":0,"buyLimit":1,"maxBuyLimit":1},
           {"goldAmount":1500,"cost":60,"costType":1,"buyLimit":3,"maxBuyLimit":3}]}}
        """;

    // The shop document and gems set here stay with the run's other tests otherwise.
    public void Dispose()
    {
        PlayerProfile.SetShopItems(JSONObject.Parse("{}"));
        PlayerProfile.gem = gems;
    }

    [Theory]
    [InlineData(true, "harbour.1")]
    [InlineData(false, "captain.1")]
    public void A_gem_item_is_bought_under_its_own_offers_id(bool fromCopy, string sentId)
    {
        using var rig = new MenuRig();
        PlayerProfile.SetShopItems(JSONObject.Parse(Shop));
        PlayerProfile.gem = 100;
        var offer = (SpecialOfferBundle)(fromCopy ? PlayerProfile.shopSpecialOfferLastChance : PlayerProfile.shopSpecialOffer)!;
        var index = fromCopy ? 1 : 0;
        var item = offer.BundleItems[index];
        item.costType = CostType.Gem;
        item.cost = 60;

        rig.Menu.BuyShopSpecialOffer(item, index, SpecialOfferType.Bundle, item, true, fromCopy);

        var sent = rig.Link.Asked.FindLast(s => s.Name == "buyitems").Data;
        Assert.Equal((sentId, index), (sent.GetString("offerID"), sent["itemIndex"]!.AsInt));
        Assert.Same(offer, SpecialOfferPurchases.OfferHolding(item));
    }

    [Fact]
    public void A_money_item_confirmed_from_the_last_chance_reports_its_own_price_though_the_copy_is_dropped()
    {
        using var rig = new MenuRig();
        PlayerProfile.SetShopItems(JSONObject.Parse(Shop));
        Analytics.AnalyticsLog.Clear();

        // Priced between the store's price points, the item's product names no price: its own price is reported.
        rig.Link.Raise("buyconfirm", """{"isConfirmed":true,"itemType":5,"itemIndex":0,"offerID":"harbour.1","offerType":"Bundle","isEvent":true,"productSku":"PK_0","skuIndex":56,"token":"order-lc"}""");
        rig.Step(2);

        Assert.Null(PlayerProfile.shopSpecialOfferLastChance);
        var business = Assert.Single(Analytics.AnalyticsLog.Entries, e => e.Kind == "business");
        Assert.Equal(("SpecialOffer:Bundle.0", "199"), (business.Name, business.Value("amount")));
    }
}
