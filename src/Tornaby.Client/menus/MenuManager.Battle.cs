namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    /// <summary>The battle button: the deck page chooses the battle; without it the search starts at once with the player's deck.</summary>
    public void OnBattleButton()
    {
        if (MenuPages.Has(MenuState.Deck))
        {
            GotoDeckMenu();
            return;
        }

        PlayFromBattleButton();
    }
}
