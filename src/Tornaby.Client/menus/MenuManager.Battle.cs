namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    /// <summary>The battle button: the deck page chooses the battle; without it the battle starts at once.</summary>
    public void OnBattleButton()
    {
        if (MenuPages.Has(MenuState.Deck))
        {
            GotoDeckMenu();
            return;
        }

        if (MenuHooks.PlayBattle is { } play)
        {
            play();
        }
        else
        {
            Refuse("KEY_BATTLE_UNAVAILABLE");
        }
    }
}
