using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Buttons;
using Tornaby.Client.Tournaments.Screens;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tournaments;

/// <summary>What the journeys and the pictures read of the tournaments and their page, and the stagings pictures need.</summary>
public static class TournamentAutomation
{
    public static void Open() => MenuManager.Instance?.GotoTournamentMenu();

    public static int Offered() => PlayerProfile.tournamentList?.tournamentList?.Count ?? -1;

    public static string PageState() => TournamentMenuManager.Current?.menuAnimState.ToString() ?? "";

    public static string ActiveId() => PlayerProfile.GetActiveTournament()?.tournamentId ?? "";

    public static string Run() => PlayerProfile.GetActiveTournament() is { } item ? item.winCount + "/" + item.looseCount : "";

    public static bool Playable() => PlayerProfile.IsActiveTournamentPlayable();

    /// <summary>The heroes the active run has lost, by number, in the order they fell.</summary>
    public static int[] Dead() => PlayerProfile.GetActiveTournament()?.deadHeroes?.Select(static hero => (int)hero).ToArray() ?? [];

    /// <summary>The active page waits for nothing: no count, animation or search runs.</summary>
    public static bool Ready() => TournamentMenuManager.Current?.activeTournamentMenu is { stopCounting: false, checkTournamentcacheRoutine: null, Views.Battle.Interactable: true };

    public static bool ListPending() => PlayerProfile.Tournament.ListPending;

    /// <summary>
    /// For pictures: the experience that opens the tournaments, and the event button laid out for it. A player with
    /// that experience is past the tutorial, which hides the button.
    /// </summary>
    public static void StageExperience(int xp)
    {
        PlayerProfile.experience = xp;
        Constants.TutorialStatus = false;
        MainMenuButtonManager.Instance?.ResetButton(0);
    }

    /// <summary>For pictures: the first offer shown as the player's run with these wins and losses.</summary>
    public static void StageRun(int wins, int losses)
    {
        if (PlayerProfile.tournamentList?.tournamentList is not [var item, ..])
        {
            return;
        }

        item.isActive = true;
        item.winCount = wins;
        item.looseCount = losses;
        TournamentMenuManager.Current?.activeTournamentMenu.InitActiveTournament();
        TournamentMenuManager.Current?.GotoActiveTournament();
    }

    /// <summary>Opens the join pop-up of the card at this place in the list.</summary>
    public static void Join(int index)
    {
        var cards = World.FindAll<TournamentMenuItem>();
        if (index < cards.Count)
        {
            cards[index].OnTournamentItemClicked();
        }
    }

    public static void Rules(int index)
    {
        var cards = World.FindAll<TournamentMenuItem>();
        if (index < cards.Count)
        {
            cards[index].OnInfoButtonClicked();
        }
    }
}
