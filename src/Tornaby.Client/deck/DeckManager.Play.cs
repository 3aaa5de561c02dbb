/*
 * Takes the deck from the play button to the search for opponents and back. OnPlayClicked runs its
 * checks in order and reaches AskForStartBattle directly or through the reward warning. Once the
 * start succeeds, deckState is findingOP until the search is cancelled here or Update sees that
 * the menu has stopped searching.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Deck;

public sealed partial class DeckManager
{
    /// <summary>
    /// Stored under this name in the device's preferences, so renaming it would make a saved count
    /// read as 0.
    /// </summary>
    public const string FullChestBattleCountKey = "fullChestBattleCount";

    /// <summary>The play button: the tutorial's wait, a full deck and the chest slots come first.</summary>
    public void OnPlayClicked()
    {
        var menu = MenuManager.Instance;
        if (isWaitingForUpgrade)
        {
            menu?.Toast(Texts.Get("KEY_TUT4_SM_1"), Constants.whiteColor);
            return;
        }

        if (!IsDeckFull())
        {
            menu?.Toast(Texts.Get("KEY_TUT2_SM_3"), Constants.whiteColor);
            return;
        }

        // The checks above return even without a menu, just with no toast; from here one is
        // required, and a press during a search is ignored.
        if (menu is null || menu.isFindingOpponents)
        {
            return;
        }

        // Not a pure question: with a free chest slot it also sets the stored count to 0.
        if (CanGetReward())
        {
            AskForStartBattle();
            return;
        }

        var count = InformationAsset.Instance.battlesCountWithRewardAfterChestFull.ToString(CultureInfo.InvariantCulture);
        menu.GetPopupMessage().ShowMessage(
            Texts.Get("REWARD_WARINING_TITLE"),
            Constants.FormatString(string.Format(CultureInfo.InvariantCulture, TC.GetUIString("REWARD_WARINING_New"), count)),
            Texts.Get("KEY_YES"),
            "",
            false,
            null,
            null,
            AskForStartBattle,
            secButtonInfo: Texts.Get("KEY_CANCEL_NO"),
            secButtonRed: true);
    }

    /// <summary>With every chest slot full, only so many battles still give a reward; a free slot starts the count again.</summary>
    public static bool CanGetReward()
    {
        if (PlayerProfile.IsChestsFull())
        {
            // With a limit of 3, counts 0, 1 and 2 still give a reward and 3 brings up the
            // warning.
            return PlayerProfile.DevicePrefs.GetInt(FullChestBattleCountKey, 0) < InformationAsset.Instance.battlesCountWithRewardAfterChestFull;
        }

        PlayerProfile.DevicePrefs.SetInt(FullChestBattleCountKey, 0);
        return true;
    }

    public void AskForStartBattle()
    {
        // Fetched again, since the popup's answer can come well after the press.
        if (MenuManager.Instance is not { } menu)
        {
            return;
        }

        // Switched off before the call so that a second press cannot start another battle, and so
        // that a callback run at once can switch it back on.
        PlayButton.Interactable = false;
        menu.StartBattle(deck, false, false, ok =>
        {
            // Comes before the check of ok, so a failed start leaves the button usable.
            PlayButton.Interactable = true;
            if (!ok)
            {
                return;
            }

            // Update drops this state again as soon as the menu reports no search, so the search
            // must already be running here.
            deckState = DeckState.findingOP;
            menu.SearchPanel.Show();
            if (Constants.isTutorial)
            {
                MenuAnalytics.Event("tutorial", ("step_" + TutorialSteps.Progress().ToString(CultureInfo.InvariantCulture) + "_click_team_battle", "0"));
            }
            else
            {
                MenuAnalytics.Event("act_click_team_battle", ("play_count", "1"));
            }
        });
    }

    public void OnCancelPlayClicked()
    {
        // Does nothing without a menu or a running search. The state is back to normal before
        // CancelBattle, so Update has nothing left to correct.
        if (MenuManager.Instance is { isFindingOpponents: true } menu)
        {
            HideMatchMakePanle();
            menu.CancelBattle(false, false);
        }
    }

    public void HideMatchMakePanle()
    {
        deckState = DeckState.normal;
        MenuManager.Instance?.SearchPanel.Hide();
    }

    // The search panel's own cancel and a bot offered end the search without asking the deck.
    protected override void Update()
    {
        // Without a menu the pattern does not match and the state stays. Only the state is reset
        // here; the search panel is left as it is.
        if (deckState == DeckState.findingOP && MenuManager.Instance is { isFindingOpponents: false })
        {
            deckState = DeckState.normal;
        }
    }
}
