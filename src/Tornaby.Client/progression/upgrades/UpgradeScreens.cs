using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Progression.Boost;
using Tornaby.Client.Shop.Offers;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>Hangs the upgrade, level-up and new-hero pages on the main menu.</summary>
public static class UpgradeScreens
{
    public static void Install()
    {
        MenuPages.Register(MenuState.Upgrade, CardUpgradeLayout.Build);
        MenuPages.Register(MenuState.XpUpgrade, XpUpgradeLayout.Build);
        MenuPages.Register(MenuState.NewHero, NewHeroLayout.Build);

        // The deck's upgrade buttons ask for consent first; the deck page gets the hero boost.
        Deck.DeckManager.UpgradeCard = static (card, hero) => MenuManager.Instance?.CardUpdateConsent(card, hero, null);
        Deck.DeckLayout.FillDeckPage -= FillDeck;
        Deck.DeckLayout.FillDeckPage += FillDeck;
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
    }

    // The deck's four upgrade buttons are named by their card, the boost strip goes above the hero list.
    private static void FillDeck(Deck.DeckManager deck)
    {
        deck.Cards.HeroCard.Parts.Upgrade.Object.Name = "Upgrade hero";
        for (var i = 0; i < deck.Cards.AbilityCards.Length; i++)
        {
            deck.Cards.AbilityCards[i].Parts.Upgrade.Object.Name = "Upgrade " + (CardType)i;
        }

        DeckBoost.Fill(deck);
    }

    // The chest boosts light up beside the heroes button, clear of the column of buttons that the shop and clan fill.
    private static void FillMain(MainPage main) =>
        MenuBoostInfoLayout.Build(main.Object, BoostType.NormalChest, BoostType.CrownChest).Object.Pin(Spot.TopLeft, Theme.Space.Edge + 206, 420);
}
