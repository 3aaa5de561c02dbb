/*
 * Builds the daily card pop-up in an engine world and checks its open state, its index, its amount
 * text and the tone of its bar. The constructor resets the shared World, loads the configuration,
 * adds a camera, builds the pop-up and steps two frames before a case runs, and Dispose resets the
 * world before it releases the player scope. Items come from Card, which fixes cost, amount and
 * maximum limit, so cases differ only in type, purchases left and hero.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Shop.Daily.Tiles;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using DailyOfferItem = Tornaby.Client.Shop.Daily.DailyOfferItem;
using DailyOfferType = Tornaby.Client.Shop.Daily.DailyOfferType;

namespace Tornaby.Client.Tests.Shop;

/// <summary>The close-up of a card of today's specials: opened once at a time, closed by a new shop, its amount and bar as the card stands.</summary>
[Collection("World")]
public sealed class DailyCardPopupTests : IDisposable
{
    private readonly PlayerScope player = new(heroes: 3);
    private readonly ShopDailyOfferCardsPopupManager popup;

    public DailyCardPopupTests()
    {
        World.Reset();
        InformationAsset.Create(ConfigCache.ForGame());
        new SceneObject("camera").AddComponent<Camera>();
        popup = ShopDailyOfferCardsPopupManager.Build();
        Frames.Step(2);
    }

    public void Dispose()
    {
        World.Reset();
        player.Dispose();
    }

    [Fact]
    public void A_second_card_while_one_is_open_is_ignored_and_a_new_shop_document_closes_it()
    {
        var first = Card(DailyOfferType.Ab1, buyLimit: 3);
        popup.ShowMessage(first, 2, static () => { });
        popup.ShowMessage(Card(DailyOfferType.Hero, buyLimit: 1), 4, static () => { });
        // The index is still 2 and not 4, so the second call left the open card untouched.
        Assert.Equal((true, 2), (popup.isOpen, popup.Index));

        PlayerProfile.CallShopReloaded();
        Assert.False(popup.isOpen);
    }

    [Fact]
    public void A_card_with_no_purchase_left_shows_no_amount_and_a_full_collection_fills_the_bar_green()
    {
        var hero = PlayerProfile.heros.Keys.First();
        var owned = PlayerProfile.heros[hero];
        popup.ShowMessage(Card(DailyOfferType.Hero, buyLimit: 0, heroIndex: hero), 0, static () => { });
        Assert.False(popup.countText.Object.ActiveSelf);
        // The tone expected here depends on the hero's cards in the profile: green needs a
        // positive cardsForNextLvl that the collected count has reached, otherwise the bar is
        // blue.
        var full = PlayerProfile.GetGeneralCardInfo(hero, CardType.hero) is { cardsForNextLvl: > 0 } info && info.collectedCount >= info.cardsForNextLvl;
        Assert.Equal(full ? Tone.Green : Tone.Blue, popup.bar.Body!.Tone);

        // An open pop-up ignores ShowMessage, so it has to close before the same hero can be shown
        // with 10,000 cards.
        popup.CloseMessage();
        PlayerProfile.heros[hero] = owned with { heroCollectedCount = 10_000 };
        popup.ShowMessage(Card(DailyOfferType.Hero, buyLimit: 2, heroIndex: hero), 0, static () => { });
        Assert.True(popup.countText.Object.ActiveSelf);
        Assert.Equal(Tone.Green, popup.bar.Body!.Tone);
    }

    private static DailyOfferItem Card(DailyOfferType type, int buyLimit, UnitName heroIndex = default) =>
        new() { type = type, heroIndex = heroIndex, cost = 10, costType = CostType.Gold, amount = 5, buyLimit = buyLimit, maxBuyLimit = 3 };
}
