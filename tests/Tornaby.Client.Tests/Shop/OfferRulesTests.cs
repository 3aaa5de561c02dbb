/*
 * Checks how special offers, starter packs and bundles are read from JSON, when they may pop up,
 * and how their prices, contents, titles and colours are shown. Most offer cases send a document
 * through PlayerProfile.SetShopItems, often by way of Shop and the Harbour sample, and then ask
 * the offer button, OfferPopups or ShopPopUpTint for the result. The show rules depend on the
 * battle and loss counters in PlayerProfile and on static counts of pop-ups shown, which the
 * constructor sets to zero before each case. ProfileScope supplies the profile and the clock, and
 * Dispose releases it.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Offers.Cards;
using Tornaby.Client.Shop.Starter;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Shop;

/// <summary>
/// The offers as the shop document brings them, and the show rules that let them pop up by themselves: each case
/// starts from a new run's counts.
/// </summary>
public sealed class OfferRulesTests : IDisposable
{
    private readonly ProfileScope scope = new();

    public OfferRulesTests()
    {
        OfferScreens.Install();
        // These counts are static and outlive an instance. Left over from an earlier case, they
        // would use up a show limit, and the first pop-up of the next case would be refused.
        ShopSpecialOffer.popupShowCount = 0;
        ShopBundlePack.popupShowCount = 0;
        StarterPackOffer.popupShowCount = 0;
    }

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Rule 3 reads as NBattleLoss, so with popupNumber 2 and popupShowLimit 1 this offer may pop
    /// up once, after two losses. The text must end with the object's closing brace, because the
    /// colour case cuts off its last character to add a field.
    /// </summary>
    private const string Harbour = """
        {"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":3600,"isEvent":true,"popupShowRule":3,"popupNumber":2,"popupShowLimit":1,
         "bannerImageLink":"/content/art/offers/special-banner.svg",
         "BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"rate":"60%"},
                        {"cost":60,"costType":1,"buyLimit":3,"maxBuyLimit":3,"goldAmount":1500,"rate":"40%"},
                        {"cost":150,"costType":1,"buyLimit":1,"maxBuyLimit":1,"goldAmount":5000,"rate":"50%"},
                        {"cost":499,"originalcost":1499,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%"}]}
        """;

    /// <summary>
    /// The argument is pasted into the document unescaped, so it must be a complete JSON object.
    /// </summary>
    private static void Shop(string special) =>
        PlayerProfile.SetShopItems(JSONObject.Parse("{\"timeout\":86400,\"dailyOffer\":{\"dailyOfferItems\":[]},\"specialOffer\":" + special + "}"));

    [Fact]
    public void The_documents_bundle_is_the_live_special_offer_with_its_show_rule_and_the_offer_button_advertises_its_last_item()
    {
        Shop(Harbour);
        var offer = Assert.IsType<SpecialOfferBundle>(PlayerProfile.shopSpecialOffer);
        Assert.Equal((4, PopupShowRule.NBattleLoss, 2, 1), (offer.BundleItems.Count, offer.popupShowRule, offer.popupNumber, offer.popupShowLimit));
        Assert.Same(offer, NewSpecialOfferShopItem.Live(offer));
        Assert.Null(NewPersonalOfferShopItem.Live(offer));
        var special = Assert.Single(MenuOfferButton.Entries(), e => e.type == OfferDetail.OfferType.Special);
        // 67 is the rate of the fourth and last item, whose buyLimit is 1.
        Assert.Equal(67f, special.offPercentage);

        // Sold out from the end, the badge follows the last item still for sale; a gem item shows as free.
        PlayerProfile.ReduceSpecialOfferItem(3, "harbour.1");
        // That one purchase sells out item 3, so the badge moves to item 2. It costs gems, and so
        // it gives 100 and not the 50% written as its rate.
        Assert.Equal(100f, Assert.Single(MenuOfferButton.Entries(), e => e.type == OfferDetail.OfferType.Special).offPercentage);

        // Exactly 10 seconds remain, which is already too few for the offer to be live or on the
        // button.
        scope.Advance(3600 - 10);
        Assert.Null(NewSpecialOfferShopItem.Live(offer));
        Assert.DoesNotContain(MenuOfferButton.Entries(), e => e.type == OfferDetail.OfferType.Special);
    }

    /// <summary>
    /// A pass resets only the counter its rule reads: under NBattle, 3 battles and 1 loss become 0
    /// and 1; under NBattleLoss, 5 battles and 2 losses become 5 and 0. A refusal changes neither.
    /// Asking with None passes even with 5 shown against a limit of 1, while an offer whose own
    /// rule is None is refused at Login.
    /// </summary>
    [Theory]
    // place asked, the offer's rule, shown this run, limit, battles needed, battles, losses → passes, battles after, losses after
    [InlineData(PopupShowRule.None, PopupShowRule.Login, 5, 1, 0, 0, 0, true, 0, 0)]
    [InlineData(PopupShowRule.Login, PopupShowRule.Login, 0, 1, 0, 0, 0, true, 0, 0)]
    [InlineData(PopupShowRule.Login, PopupShowRule.Login, 1, 1, 0, 0, 0, false, 0, 0)]
    [InlineData(PopupShowRule.Login, PopupShowRule.NBattle, 0, 1, 0, 4, 0, false, 4, 0)]
    [InlineData(PopupShowRule.NBattle, PopupShowRule.NBattle, 0, 1, 3, 2, 0, false, 2, 0)]
    [InlineData(PopupShowRule.NBattle, PopupShowRule.NBattle, 0, 1, 3, 3, 1, true, 0, 1)]
    [InlineData(PopupShowRule.NBattleLoss, PopupShowRule.NBattleLoss, 0, 1, 2, 5, 1, false, 5, 1)]
    [InlineData(PopupShowRule.NBattleLoss, PopupShowRule.NBattleLoss, 0, 1, 2, 5, 2, true, 5, 0)]
    [InlineData(PopupShowRule.Login, PopupShowRule.None, 0, 1, 0, 0, 0, false, 0, 0)]
    public void A_show_rule_passes_only_at_its_place_under_its_limit_after_enough_battles_and_then_starts_counting_again(
        PopupShowRule location, PopupShowRule rule, int shown, int limit, int number, int battles, int losses, bool passes, int battlesAfter, int lossesAfter)
    {
        (PlayerProfile.battleCount, PlayerProfile.battleLossCount) = (battles, losses);
        // Passes is not a plain query: a granted call also restarts the counter, so asking twice
        // for one pop-up could give two different answers.
        Assert.Equal(passes, OfferPopups.Passes(location, rule, shown, limit, number));
        Assert.Equal((battlesAfter, lossesAfter), (PlayerProfile.battleCount, PlayerProfile.battleLossCount));
    }

    [Fact]
    public void The_special_offer_pops_up_after_its_second_loss_once_a_run_and_not_once_it_has_ended()
    {
        Shop(Harbour);
        PlayerProfile.battleLossCount = 1;
        Assert.False(OfferPopups.ShowSpecialOrPersonal(PopupShowRule.NBattleLoss));
        // A refused attempt must not count as shown, or it would use up the limit of 1 before the
        // player saw anything.
        Assert.Equal(0, ShopSpecialOffer.popupShowCount);
        PlayerProfile.battleLossCount = 2;
        Assert.True(OfferPopups.ShowSpecialOrPersonal(PopupShowRule.NBattleLoss));
        Assert.Equal((1, 0), (ShopSpecialOffer.popupShowCount, PlayerProfile.battleLossCount));
        // The granted pop-up set the losses back to 0. They are raised to 2 again so that the
        // refusal can come only from the limit.
        PlayerProfile.battleLossCount = 2;
        Assert.False(OfferPopups.ShowSpecialOrPersonal(PopupShowRule.NBattleLoss));
    }

    [Fact]
    public void An_after_tutorial_starter_pack_turns_into_a_login_pack_and_counts_every_granted_pop_up()
    {
        var pack = StarterPackOffer.FromJson(JSONObject.Parse("""{"offerID":"s","timeLimit":true,"relativeEndTimeInSec":600,"popupShowRule":4,"popupShowLimit":2}"""))!;
        // The first grant also rewrites the pack's rule to Login, which is why the same question
        // is refused two lines later.
        Assert.True(pack.CanShowPopUp(PopupShowRule.AfterTutorial));
        Assert.Equal(PopupShowRule.Login, pack.popupShowRule);
        Assert.False(pack.CanShowPopUp(PopupShowRule.AfterTutorial));
        Assert.True(pack.CanShowPopUp(PopupShowRule.Login));
        Assert.False(pack.CanShowPopUp(PopupShowRule.Login));
        // The two grants so far have reached the limit of 2, so Login was just refused. None
        // ignores the limit, and its grant still counts, which makes 3.
        Assert.True(pack.CanShowPopUp(PopupShowRule.None));
        Assert.Equal(3, StarterPackOffer.popupShowCount);
    }

    /// <summary>
    /// The old price is the cost divided by the share left: 400 / 0.8 = 500 and 150 / 0.5 = 300. An
    /// empty or unreadable rate means no discount, so the cost stays 60.
    /// </summary>
    [Theory]
    [InlineData(400, "20%", 500)]
    [InlineData(150, "50%", 300)]
    [InlineData(60, "", 60)]
    [InlineData(60, "n/a", 60)]
    public void A_gem_items_old_price_is_its_price_before_the_discount(int cost, string rate, int struck) =>
        Assert.Equal(struck, OfferItemView.StruckGems(cost, OfferItemView.Discount(rate)));

    /// <summary>
    /// The discount is 1 - 1 / rate: 4 gives 75%, 3 gives 66.7% rounded to 67, and 1 gives none.
    /// </summary>
    [Theory]
    [InlineData(4, 75)]
    [InlineData(3, 67)]
    [InlineData(2, 50)]
    [InlineData(1, 0)]
    public void An_arena_bundles_multiplier_shows_as_its_discount(int rate, int percent) =>
        Assert.Equal(percent, new ShopBundlePack { rate = rate }.DiscountPercent);

    /// <summary>
    /// A title of two words has nothing before its last two, so it breaks between them; a single
    /// word stays whole.
    /// </summary>
    [Theory]
    [InlineData("Gems", "Gems")]
    [InlineData("Gem pack", "Gem\npack")]
    [InlineData("A big gem pack", "A big\ngem pack")]
    public void A_reward_title_breaks_before_its_last_two_words(string title, string shown) => Assert.Equal(shown, Client.Shop.Starter.Cards.StarterPackItem.BreakTitle(title));

    [Fact]
    public void An_items_chests_tools_and_hero_cards_and_a_bundles_boosts_are_shown_each_with_its_count()
    {
        var item = JsonRecords.Read<SpecialOfferBundleItem>(JSONObject.Parse("""
            {"cost":60,"costType":1,"buyLimit":3,"goldAmount":1500,"chestArray":[{"chestType":4,"count":1},{"chestType":6,"count":2}],
             "uspArray":[{"uspType":7,"count":2}],"heroId":3,"cardAmount":5}
            """))!;
        // The order is fixed: the two chest types, the tool, then the five hero cards. The 1500
        // gold gets no entry here.
        Assert.Equal(["x1", "x2", "x2", "x5"], OfferContents.Of(item).Select(e => e.Count));
        Assert.All(OfferContents.Of(item), e => Assert.NotNull(e.Picture));

        // A single chest type stands for one chest, whatever the list holds.
        item.chestType = ChestType.Giant;
        Assert.Equal(["x1", "x2", "x5"], OfferContents.Of(item).Select(e => e.Count));

        var bundle = JsonRecords.Read<ShopBundlePack>(JSONObject.Parse("""{"boosterArray":[{"itemType":2,"coefficient":2.5,"durationSeconds":259200}]}"""))!;
        // A coefficient of 2.5 shows as "x2", without its fraction. The space in the expected
        // start rules out "x2.5".
        Assert.StartsWith("x2 ", Assert.Single(OfferContents.Of(bundle)).Count, StringComparison.Ordinal);
    }

    [Fact]
    public void The_pop_up_takes_the_offers_colours_then_its_last_chances_then_the_kinds_own_and_a_colour_that_does_not_read_is_clear()
    {
        const string Settings = ""","shopPopUpColorSettings":{"backgroundColor":"#ff000080","imageColor":"not a colour"}""";
        // Harbour loses its closing brace so that Settings, which starts with a comma, can be
        // added as one more field; the first of the two final braces then closes the last-chance
        // offer. The special offer itself carries no colours.
        PlayerProfile.SetShopItems(JSONObject.Parse("{\"timeout\":86400,\"dailyOffer\":{\"dailyOfferItems\":[]},\"specialOffer\":" + Harbour
            + ",\"specialOfferLastChance\":" + Harbour.TrimEnd()[..^1] + Settings + "}}"));
        var tint = Client.Shop.Popup.ShopPopUpTint.For(Client.Shop.ShopItem.SpecialOfferPopUP);
        Assert.Equal((Engine.Rendering.Color.Hex("#ff000080"), default(Engine.Rendering.Color)), (tint.backgroundColor, tint.imageColor));

        // This document brings no last chance, so neither offer has colours left and the tint
        // falls back to the shared first default.
        Shop(Harbour);
        Assert.Same(Client.Shop.Popup.ShopPopUpColors.Defaults[0], Client.Shop.Popup.ShopPopUpTint.For(Client.Shop.ShopItem.SpecialOfferPopUP));
        Assert.Equal(Client.Shop.ShopItem.StarterPack, Client.Shop.Popup.ShopPopUpTint.For(Client.Shop.ShopItem.StarterPack).item);

        // The competitive league's colours come from its own configuration.
        Assert.Equal(Client.Shop.ShopItem.CompetitiveEL, Client.Shop.Popup.ShopPopUpTint.For(Client.Shop.ShopItem.CompetitiveEL).item);
    }

    [Fact]
    public void The_pass_pop_up_takes_the_seasons_colours_and_a_skin_offers_the_skins_own_else_the_first_default()
    {
        Assert.Equal(Engine.Rendering.Color.Hex("#141c45d8"), Client.Shop.Popup.ShopPopUpTint.For(Client.Shop.ShopItem.BattlePass).backgroundColor);
        try
        {
            Client.Progression.Skins.SkinManager.LoadSkins(
            [
                new SkinInfo { skinID = "ice", heroID = 1, skinType = "A", shopPopUpColorSettings = JSONObject.Parse("{\"backgroundColor\":\"#00ff00ff\"}") },
                new SkinInfo { skinID = "plain", heroID = 1, skinType = "A" },
            ]);
            PlayerProfile.shopSkinOffer = new Client.Shop.SkinOffer.ShopSkinOfferData { skinID = "ice", price = 100, timeoutSeconds = 3600 };
            Assert.Equal(Engine.Rendering.Color.Hex("#00ff00ff"), Client.Shop.Popup.ShopPopUpTint.For(Client.Shop.ShopItem.HeroSkinOffer).backgroundColor);
            // Only the skin's id changes on the same offer. The plain skin has no colour settings,
            // so the green of the ice skin must not linger.
            PlayerProfile.shopSkinOffer.skinID = "plain";
            Assert.Same(Client.Shop.Popup.ShopPopUpColors.Defaults[0], Client.Shop.Popup.ShopPopUpTint.For(Client.Shop.ShopItem.HeroSkinOffer));
        }
        finally
        {
            Client.Progression.Skins.SkinManager.Reset();
        }
    }

    [Fact]
    public void A_title_in_a_language_the_offer_lacks_is_the_default_languages()
    {
        var previous = Constants.language;
        try
        {
            Constants.language = (Tornaby.Client.Core.Language)11;
            // Value 11 has no title in a list of three, so the second one, the default language's,
            // is used. An empty list gives empty text instead of failing.
            Assert.Equal("Harbour", ShopSpecialOffer.ByLanguage(["بندر", "Harbour", "Гавань"]));
            Assert.Equal("", ShopSpecialOffer.ByLanguage([]));
        }
        finally
        {
            Constants.language = previous;
        }
    }
}
