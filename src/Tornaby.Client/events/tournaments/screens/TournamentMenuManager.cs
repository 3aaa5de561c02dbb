/*
 * Runs the tournament page as a small state machine whose state lives in menuAnimState and is
 * mirrored to the animator by SetAnimTrigger. An entry goes through OnTournamentMenuEnter: before
 * Start it is put off by a frame, without a list it waits for OnTournamentListUpdated, and
 * otherwise OpenTournamentMenu picks the active or the available menu. Leaving goes through
 * OnTournamentExit, which drops the wait, closes both pop-ups and returns the state to Loading.
 * The list and exit events are static, so Awake and OnDestroy must stay paired.
 */
using System.Collections;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// The tournament page: opens on the active run or the available list once a list is in (asking for one when
/// none is), follows the back key through its states, and shows the times-up state when the run's time ends.
/// </summary>
public sealed partial class TournamentMenuManager : Behaviour, IBackLayer
{
    public enum TourMenuState
    {
        Loading = 0,
        AvailableTour = 1,
        ActiveTour = 2,
        WinProgress = 3,
        LooseProgress = 4,
        WinProgressEnd = 5,
        LooseProgressEnd = 6,
        TimesUp = 7,
        Cup = 8,
    }

    private static TournamentMenuManager? current;

    /// <summary>
    /// A field that still holds a page which no longer exists reads as null here, so callers can
    /// rely on a plain null check.
    /// </summary>
    public static TournamentMenuManager? Current => current.Exists() ? current : null;

    public Animator anim { get; private set; } = null!;

    public TourMenuState menuAnimState { get; private set; } = TourMenuState.Loading;

    public AvailableTournamentMenu availableTournamentMenu { get; private set; } = null!;

    public ActiveTournamentMenu activeTournamentMenu { get; private set; } = null!;

    public TournamentPopupManager tournamentPopupManager { get; private set; } = null!;

    public TournamentPopupInfo tournamentPopupInfo { get; private set; } = null!;

    public bool isWaitingToOpenMenu { get; private set; }

    public int BackStep => BackSteps.TournamentPopups;

    public bool IsOpenForBack => tournamentPopupManager.isOpen || tournamentPopupInfo.isOpen;

    /// <summary>
    /// Both are closed without asking which is open, since CloseMessage does nothing on a closed
    /// pop-up.
    /// </summary>
    public void CloseForBack()
    {
        tournamentPopupManager.CloseMessage();
        tournamentPopupInfo.CloseMessage();
    }

    protected override void Awake()
    {
        current = this;
        PlayerProfile.OnTournamentListUpdated += OnTournamentListUpdated;
        MenuManager.OnTournamentExitEvent += OnTournamentExit;
    }

    protected override void OnDestroy()
    {
        // When a newer page has already taken the field in its Awake, the older one must not clear
        // it on its way out.
        if (current == this)
        {
            current = null;
        }

        PlayerProfile.OnTournamentListUpdated -= OnTournamentListUpdated;
        MenuManager.OnTournamentExitEvent -= OnTournamentExit;
    }

    public TournamentPopupManager GetTournamentPopupManager() => tournamentPopupManager;

    public TournamentPopupInfo GetTournamentPopupInfo() => tournamentPopupInfo;

    protected override void Start()
    {
        started = true;
        if (enterPending)
        {
            StartRoutine(EnterOnNextFrame());
        }
    }

    // A page built by the entry itself lets its animator take its first state before the page is shown.
    private IEnumerator EnterOnNextFrame()
    {
        yield return null;
        enterPending = false;
        OnTournamentMenuEnter();
    }

    private bool started;
    private bool enterPending;

    /// <summary>
    /// An entry before Start only leaves enterPending for Start to pick up; by the time
    /// EnterOnNextFrame calls back, started is true and the guard lets it through.
    /// </summary>
    public void OnTournamentMenuEnter()
    {
        if (!started)
        {
            enterPending = true;
            return;
        }

        if (PlayerProfile.GetTournamentList() is not null)
        {
            OpenTournamentMenu();
            return;
        }

        // The flag is raised before the request, so a list that arrives during the call still
        // opens the page.
        isWaitingToOpenMenu = true;
        MenuManager.Instance?.GetTournamentList();
    }

    public void OnTournamentListUpdated()
    {
        if (isWaitingToOpenMenu)
        {
            // Lowered before opening, so later list updates do not pull the player out of the
            // state he is in.
            isWaitingToOpenMenu = false;
            OpenTournamentMenu();
        }
    }

    public void OpenTournamentMenu()
    {
        if (PlayerProfile.HasActiveTournament())
        {
            GotoActiveTournament();
        }
        else
        {
            GotoAvailableTournament();
        }
    }

    public void GotoActiveTournament() => activeTournamentMenu.OnActiveMenuEnter(this);

    public void GotoAvailableTournament()
    {
        SetAnimTrigger(TourMenuState.AvailableTour);
        availableTournamentMenu.OnAvilableMenuEnter(this);
    }

    public void GoBackToMainMenu()
    {
        MenuManager.Instance?.GotoMainMenu();
        SetAnimTrigger(TourMenuState.Loading);
    }

    /// <summary>
    /// From Loading the state needs no change, so the main menu is called directly. Cup swallows
    /// the key. The run states, such as ActiveTour or TimesUp, fall back to the available list if
    /// there is one, else to the main menu.
    /// </summary>
    public void OnBackButtonClicked()
    {
        switch (menuAnimState)
        {
            case TourMenuState.Loading:
                MenuManager.Instance?.GotoMainMenu();
                break;
            case TourMenuState.AvailableTour:
                GoBackToMainMenu();
                break;
            case TourMenuState.Cup:
                break;
            default:
                if (PlayerProfile.HasAvailableTournament())
                {
                    GotoAvailableTournament();
                }
                else
                {
                    GoBackToMainMenu();
                }

                break;
        }
    }

    public void OnTournamentExit()
    {
        // Without this, a list arriving after the player has left would still open the page.
        isWaitingToOpenMenu = false;
        CloseForBack();
        SetAnimTrigger(TourMenuState.Loading);
    }

    /// <summary>
    /// The enum member names are the animator's trigger names, so renaming a member breaks its
    /// trigger. Going from AvailableTour to ActiveTour resets "AvailableTour", so that an
    /// unconsumed trigger cannot fire later, then sets "ActiveTour". Returns false, touching
    /// nothing, when the state is unchanged and forceNew is not given.
    /// </summary>
    public bool SetAnimTrigger(TourMenuState state, bool forceNew = false)
    {
        if (state == menuAnimState && !forceNew)
        {
            return false;
        }

        anim.ResetTrigger(menuAnimState.ToString());
        anim.SetTrigger(state.ToString());
        menuAnimState = state;
        return true;
    }

    /// <summary>
    /// Records the state without a trigger; a following SetAnimTrigger for the same state does
    /// nothing unless forced.
    /// </summary>
    public void SetMenuState(TourMenuState state) => menuAnimState = state;

    public void OnActiveTournamentTimesUp()
    {
        // Other states, such as Cup or WinProgressEnd, are not interrupted. TimesUp itself passes
        // the test, but SetAnimTrigger then returns false, so repeated calls are harmless.
        if (menuAnimState is TourMenuState.ActiveTour or TourMenuState.WinProgress or TourMenuState.LooseProgress or TourMenuState.TimesUp)
        {
            SetAnimTrigger(TourMenuState.TimesUp);
        }
    }
}
