namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    // The tutorial sets these three directly, so they are fields rather than events.
    public static Action? OnChestDoneEvent;
    public static Action? OnNoMorePickEvent;
    public static Action? OnStartBattleEvent;

    public static event Action? OnOpenMainMenuEvent;

    public static event Action? OnExitMainMenuEvent;

    public static event Action? OnOpenDeckEvent;

    public static event Action? OnExitDeckEvent;

    public static event Action? OnShopOpenEvent;

    public static event Action? OnExitShopEvent;

    public static event Action? OnOpenShopEvent;

    public static event Action? OnClanOpenEvent;

    public static event Action? OnClanExitEvent;

    public static event Action? OnTournamentOpenEvent;

    public static event Action? OnTournamentExitEvent;

    public static event Action? OnRewardExitEvent;

    public static event Action? OnTutorialFinishEvent;

    public static event Action? OnOpenChestEvent;

    public static event Action? OnFortuneChestOpenedEvent;

    /// <summary>Raised by the card collection as it opens for a chest, or for a fortune chest.</summary>
    public static void RaiseOpenChest(bool fortune)
    {
        if (fortune)
        {
            OnFortuneChestOpenedEvent?.Invoke();
        }
        else
        {
            OnOpenChestEvent?.Invoke();
        }
    }

    /// <summary>The last tutorial step calls this: the referral question comes first, then the menu is told.</summary>
    public void OnTutorialFinish()
    {
        AskForReferralCode();
        OnTutorialFinishEvent?.Invoke();
    }
}
