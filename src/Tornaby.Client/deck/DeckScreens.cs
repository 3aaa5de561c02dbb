using Tornaby.Client.Menus;

namespace Tornaby.Client.Deck;

/// <summary>Hangs the deck page on the main menu.</summary>
public static class DeckScreens
{
    public static void Install() => MenuPages.Register(MenuState.Deck, DeckLayout.Build);
}
