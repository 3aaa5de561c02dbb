using Tornaby.Client.Analytics;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    private MenuState menuAnimState = MenuState.Main;

    /// <summary>Set by the card collection while it deals cards: no page change but to a new hero.</summary>
    public bool isCollectingCards { get; set; }

    public MenuState GetMenuState() => menuAnimState;

    /// <summary>
    /// The one entry for a change of page: applies the refusals, fires the animator trigger named after
    /// the state and records it. True when the change was applied.
    /// </summary>
    public bool SetAnimTrigger(MenuState inTrigger, bool forceNew = false)
    {
        var current = menuAnimState;
        if (current != MenuState.Reward)
        {
            if (current == MenuState.Card && isCollectingCards && inTrigger != MenuState.NewHero)
            {
                return false;
            }

            if (inTrigger == MenuState.Shop)
            {
                // The visit counts even when the shop already shows; the shop clears its badges on the notice.
                OnOpenShopEvent?.Invoke();
                Emit(Events.ShopVisited);
            }
        }
        else if (inTrigger == MenuState.Shop)
        {
            return false;
        }

        if (inTrigger == current && !forceNew)
        {
            return false;
        }

        anim?.ResetTrigger(current.ToString());
        anim?.SetTrigger(TriggerName(current, inTrigger));
        SetMenuState(inTrigger);
        return true;
    }

    /// <summary>The animator trigger for a move: two pages have a forced entry from elsewhere.</summary>
    public static string TriggerName(MenuState from, MenuState to) => to switch
    {
        MenuState.Upgrade when from != MenuState.Deck => "Force" + to,
        MenuState.Card when from != MenuState.Main => "Force" + to,
        _ => to.ToString(),
    };

    /// <summary>Raises the notices of leaving the current state and entering the new one, then records it.</summary>
    public void SetMenuState(MenuState inTrigger)
    {
        var previous = menuAnimState;
        switch (previous)
        {
            case MenuState.Tournament:
                OnTournamentExitEvent?.Invoke();
                break;
            case MenuState.Main:
                OnExitMainMenuEvent?.Invoke();
                break;
            case MenuState.Shop:
                OnExitShopEvent?.Invoke();
                break;
        }

        switch (inTrigger)
        {
            case MenuState.Main:
                OnOpenMainMenuEvent?.Invoke();
                if (previous == MenuState.Deck)
                {
                    OnExitDeckEvent?.Invoke();
                }
                else if (previous == MenuState.Clan)
                {
                    OnClanExitEvent?.Invoke();
                }
                else if (previous == MenuState.Reward)
                {
                    OnRewardExitEvent?.Invoke();
                }

                MenuAnalytics.Screen("MainMenu");
                break;
            case MenuState.Deck:
                MenuAnalytics.Screen("DeckMenu");
                if (previous != MenuState.Upgrade)
                {
                    OnOpenDeckEvent?.Invoke();
                }

                break;
            case MenuState.Shop:
                MenuAnalytics.Screen("ShopMenu");
                OnShopOpenEvent?.Invoke();
                break;
            case MenuState.Clan:
                MenuAnalytics.Screen("ClanMenu");
                OnClanOpenEvent?.Invoke();
                break;
            case MenuState.Tournament:
                MenuAnalytics.Screen("TournamentMenu");
                OnTournamentOpenEvent?.Invoke();
                break;
        }

        menuAnimState = inTrigger;
        StateChanged?.Invoke(inTrigger);
    }

    /// <summary>After every recorded change: the pages and the top bar follow it.</summary>
    public event Action<MenuState>? StateChanged;
}
