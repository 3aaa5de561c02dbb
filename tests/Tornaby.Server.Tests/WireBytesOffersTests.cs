/*
 * Compares the JSON text of the hero offers and the piggy bank with fixed strings, so member order
 * and number format count as much as the values. The skin and upgrade offers are records passed
 * through WireTree.Of, while the new hero's offer and the piggy bank are built from stored moments
 * set against one fixed clock.
 */
using Tornaby.Server.GameData;
using Tornaby.Server.HeroOffers;
using Tornaby.Server.Link;
using Tornaby.Server.Piggy;
using Tornaby.Wire;

namespace Tornaby.Server.Tests;

/// <summary>The hero offers of the shop document and the piggy bank, to the byte, as the client reads them.</summary>
public sealed class WireBytesOffersTests
{
    private const double Now = 1_773_500_000.25;

    [Fact]
    public void The_day_s_skin_and_upgrade_offers_read_as_they_always_did()
    {
        Assert.Equal(
            """{"offerID":"skin-1","skinID":"samurai_ronin","price":300,"shopHidden":false,"isNew":true,"timeoutSeconds":4000,"timeInSeconds":0}""",
            WireTree.Of(new SkinOfferDocument("skin-1", "samurai_ronin", 300, false, true, 4000, 0)).ToJsonString());
        // The float 0.3f must print as 0.3, without the digits that widening it to a double would
        // add.
        Assert.Equal(
            """{"heroID":3,"timeOutSeconds":4000,"offRate":0.3,"heroUpgradeState":0}""",
            WireTree.Of(new HeroUpgradeOfferDocument(3, 4000, 0.3f, 0)).ToJsonString());
    }

    /// <summary>
    /// The start, 5.5 seconds after Now, must read as timeInSeconds 6, and the end, 100.5 seconds
    /// after, as timeOutSeconds 100.
    /// </summary>
    [Fact]
    public void A_new_hero_s_offer_reads_as_it_always_did() => Assert.Equal(
        """{"offerType":"NewHero","offerID":"nh-1","timeOutSeconds":100,"timeInSeconds":6,"isEvent":false,"popupShowRule":0,"heroItems":[{"cost":499,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"heroIndex":7,"arenaIndex":2,"ab1Count":20,"ab2Count":20,"spCount":8,"rate":50,"bgLink":"/content/art/offers/newhero-background.svg","bgTopColor":"#5cc6ff","bgBotColor":"#1a52a3","marginColor":"#ffdf55","bannerLink":"/content/art/offers/newhero-banner.svg"}]}""",
        NewHeroOfferDesign.Document(new StoredNewHeroOffer("nh-1", 7, 2, Now + 5.5, Now + 100.5, false), Now).ToJsonString());

    /// <summary>
    /// Both cooldowns round up to whole seconds: 10.5 left reads 11 and 20.2 left reads 21.
    /// </summary>
    [Fact]
    public void The_piggy_bank_reads_as_it_always_did() => Assert.Equal(
        """{"enabled":true,"level":1,"currentAmount":40,"remainingBuyCooldown":11,"remainingMaxedCooldown":21}""",
        new PiggyDesign(GameDataCatalogue.Load(GameDataFolder.Shipped())).Document(new StoredPiggyBank(1, 40, Now + 10.5, Now + 20.2), Now).ToJsonString());
}
