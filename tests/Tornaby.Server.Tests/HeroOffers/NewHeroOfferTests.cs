/*
 * Walks the shop's special offer through its life by moving the server clock and signing in again,
 * since the shop in the sign-in answer shows which offer stands. PastTheOffersInTurn must come
 * first, because the new-hero offer follows the others. A purchase then takes three calls in
 * order: Ordered gets an order id, Pay marks that order paid, and Confirm hands it in as the token
 * that delivers the hero.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.HeroOffers;

namespace Tornaby.Server.Tests.HeroOffers;

/// <summary>
/// The new-hero offer after the offers in turn: announced, then sold for money once from a paid order, the hero
/// arriving with its cards; refused while announced, once bought, and for a hero the player has.
/// </summary>
public sealed class NewHeroOfferTests() : SignedUpServerTests("device-n")
{
    [Fact]
    public async Task After_the_offers_in_turn_a_hero_to_collect_is_announced_then_sold_once_for_money_with_its_cards()
    {
        Assert.Equal("Bundle", Str((await ShopAtSignIn())["specialOffer"]!, "offerType"));
        await PastTheOffersInTurn();
        var offer = (await ShopAtSignIn())["specialOffer"]!;
        // On its first showing the offer counts 300 seconds to its start, while its end is the
        // announcement and the sale time together.
        Assert.Equal(("NewHero", 300L, (long)(NewHeroOfferDesign.AnnouncedFor + NewHeroOfferDesign.Lasts)), (Str(offer, "offerType"), Long(offer, "timeInSeconds"), Long(offer, "timeOutSeconds")));
        var item = offer["heroItems"]![0]!;
        var hero = Int(item, "heroIndex");
        var offerId = Str(offer, "offerID");
        Assert.DoesNotContain(Stored().Heroes, owned => owned.HeroId == hero);
        Assert.Equal((0, NewHeroOfferDesign.Cost, 1), (Int(item, "costType"), Int(item, "cost"), Int(item, "buyLimit")));

        // Refused because the offer is only announced. 301 seconds later the 300 have run out and
        // the same id can be ordered.
        Assert.Null(await Ordered(offerId));
        Server.Clock.Advance(TimeSpan.FromSeconds(301));
        Assert.Equal(0L, Long((await ShopAtSignIn())["specialOffer"]!, "timeInSeconds"));
        // An id other than the standing offer's is refused even while the sale is open.
        Assert.Null(await Ordered("newhero.0.0"));
        var order = await Ordered(offerId);
        Assert.NotNull(order);
        Assert.Equal("paid", await Pay(order!));
        var confirm = await Confirm(order!, offerId);
        // Handing in the same paid order again answers isConfirmed false but isAdded true, and the
        // card counts below show that nothing was added twice.
        var again = await Confirm(order!, offerId);
        Assert.True(confirm["isConfirmed"]!.GetValue<bool>());
        Assert.Equal(("NewHero", hero, 20, 20, 8), (Str(confirm, "offerType"), Int(confirm, "newHeroIndex"), Int(confirm, "ab1Count"), Int(confirm, "ab2Count"), Int(confirm, "spCount")));
        Assert.Equal((false, true), (again["isConfirmed"]!.GetValue<bool>(), again["isAdded"]!.GetValue<bool>()));

        var got = Stored().Heroes.Single(owned => owned.HeroId == hero);
        Assert.Equal((1, 20, 20, 8), (got.Hero.Cards, got.Ab1.Cards, got.Ab2.Cards, got.Special.Cards));
        // The key itself must be missing from the shop, not present with a null value.
        Assert.False((await ShopAtSignIn()).ContainsKey("specialOffer"));
        Assert.Null(await Ordered(offerId));
    }

    [Fact]
    public async Task A_hero_collected_otherwise_ends_its_offer_and_the_next_hero_comes_a_day_after_its_end()
    {
        await PastTheOffersInTurn();
        var hero = Int((await ShopAtSignIn())["specialOffer"]!["heroItems"]![0]!, "heroIndex");
        // Gives the hero's card straight to the stored profile, with no order, so the offer has to
        // notice ownership by itself.
        Change(state => Profile.ProfileCards.Add(state, hero, Profile.ProfileCards.HeroCard, 1));
        Assert.False((await ShopAtSignIn()).ContainsKey("specialOffer"));

        // The step covers the whole span of the first offer and the pause after it, although
        // collecting the hero hid that offer early.
        Server.Clock.Advance(TimeSpan.FromSeconds(NewHeroOfferDesign.AnnouncedFor + NewHeroOfferDesign.Lasts + NewHeroOfferDesign.Pause));
        var next = Int((await ShopAtSignIn())["specialOffer"]!["heroItems"]![0]!, "heroIndex");
        Assert.NotEqual(hero, next);
    }

    private static int Int(JsonNode node, string key) => (int)node[key]!.GetValue<double>();

    private static long Long(JsonNode node, string key) => (long)node[key]!.GetValue<double>();

    private static string Str(JsonNode node, string key) => node[key]!.GetValue<string>();

    // Each offer in turn starts when the shop finds the one before it ended.
    private async Task PastTheOffersInTurn()
    {
        // The sign-in between the two steps is needed. With a single jump of five days, the next
        // sign-in would only start the second offer instead of finding it over.
        await ShopAtSignIn();
        Server.Clock.Advance(TimeSpan.FromDays(3));
        await ShopAtSignIn();
        Server.Clock.Advance(TimeSpan.FromDays(2));
    }

    private async Task<JsonObject> ShopAtSignIn() => (await SignInAgainAsync())["shop"]!.AsObject();

    /// <summary>
    /// Turns a refusal, an answer whose ok is false, into null. An answer with no ok, or with ok
    /// true, must carry an orderId.
    /// </summary>
    private async Task<string?> Ordered(string offerId)
    {
        var id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 5, ["itemIndex"] = 0, ["offerID"] = offerId, ["productSku"] = "PK_0", ["store"] = "bazzar" }, ack: true);
        var answer = await Link.ExpectAckAsync(id);
        return answer["ok"] is { } ok && !ok.GetValue<bool>() ? null : answer["orderId"]!.GetValue<string>();
    }

    private async Task<string> Pay(string orderId)
    {
        var id = await Link.EmitAsync("storepay", new JsonObject { ["orderId"] = orderId, ["action"] = "pay" }, ack: true);
        return (await Link.ExpectAckAsync(id))["state"]!.GetValue<string>();
    }

    /// <summary>
    /// The order id travels as the token, and the outcome comes back as a pushed buyconfirm event,
    /// not as an acknowledgement.
    /// </summary>
    private async Task<JsonObject> Confirm(string orderId, string offerId)
    {
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 5, ["itemIndex"] = 0, ["token"] = orderId, ["productSku"] = "PK_0", ["skuIndex"] = 56, ["offerID"] = offerId });
        return (await Link.ExpectEventAsync("buyconfirm"))!.AsObject();
    }
}
