using Tornaby.Client.Deck;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Progression.Skins;

/// <summary>Hangs the skins on the menu: their controls on the deck's hero panel, and the deck's models dressed from the catalogue.</summary>
public static class SkinScreens
{
    public static void Install()
    {
        DeckLayout.FillDeckPage -= Fill;
        DeckLayout.FillDeckPage += Fill;
        DeckManager.IsCollectableByTicket = static hero => PlayerProfile.inventory is { IsAvailable: true } && HeroTickets.IsHeroCollectableByHeroTicket(hero);
        MenuManager.OnOpenMainMenuEvent -= SkinModels.RegisterDownloaded;
        MenuManager.OnOpenMainMenuEvent += SkinModels.RegisterDownloaded;
    }

    private static void Fill(DeckManager deck)
    {
        SkinModels.RegisterDownloaded();
        DeckSkinsLayout.Build(deck);
    }
}
