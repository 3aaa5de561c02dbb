using Tornaby.Client.GameData;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.NewHero;

/// <summary>What the tools read of the new-hero card, and an offer made on this device for pictures.</summary>
public static class NewHeroOfferAutomation
{
    /// <summary>"open" once the card shows the hero for sale, "soon" while it counts to its opening, "" without the card.</summary>
    public static string CardState() =>
        World.FindFirst<NewHeroOfferShopItem>() is { offer: not null } card ? (card.View.Available.ActiveSelf ? "open" : "soon") : "";

    /// <summary>The card's hero has greeted the player since the card was last set up.</summary>
    public static bool HasSpoken() => World.FindFirst<NewHeroOfferShopItem>() is { hasSpoke: true };

    /// <summary>The hero of the player's new-hero offer while it can be bought; −1 without one.</summary>
    public static int OfferedHero() =>
        PlayerProfile.shopSpecialOffer is SpecialOfferNewHero { heroItems: [var item, ..] } offer && offer.IsAnyThingLeftToBuy() ? (int)item.heroIndex : -1;

    /// <summary>The cards the player holds of a hero, "hero ab1 ab2 special"; "" for a hero not collected.</summary>
    public static string HeroCards(int hero) =>
        PlayerProfile.IsHeroCollected((UnitName)hero, false) && PlayerProfile.heros.TryGetValue((UnitName)hero, out var owned)
            ? string.Join(' ', owned.heroCollectedCount, owned.ab1CollectedCount, owned.ab2CollectedCount, owned.ab3CollectedCount)
            : "";

    /// <summary>For pictures: the card's hero greets the player again.</summary>
    public static void Greet() => World.FindFirst<NewHeroOfferShopItem>()?.Speak();

    /// <summary>For pictures: this device's copy of the shop offers a hero for money, opening after <paramref name="timeIn"/> seconds.</summary>
    public static void OfferNewHero(int hero, int timeIn)
    {
        PlayerProfile.shopSpecialOffer = new SpecialOfferNewHero
        {
            offerID = "picture",
            offerType = SpecialOfferType.NewHero,
            timeOutSeconds = 2 * 86_400,
            timeInSeconds = timeIn,
            recivedTime = Clock.UtcNow,
            heroItems =
            [
                new SpecialOfferNewHeroItem
                {
                    heroIndex = (UnitName)hero, cost = 499, originalcost = 999, rate = 50, buyLimit = 1, maxBuyLimit = 1, ab1Count = 20, ab2Count = 20, spCount = 8,
                    bgLink = "/content/art/offers/newhero-background.svg", bgTopColor = "#5cc6ff", bgBotColor = "#1a52a3", marginColor = "#ffdf55",
                },
            ],
        };
    }
}
