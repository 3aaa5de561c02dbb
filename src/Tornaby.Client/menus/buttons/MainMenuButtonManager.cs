/*
 * Decides what the main page's event button shows and what a click on it does. ResetButton is the
 * centre: it runs once from Start and again on experience, tournament list, subscription and
 * tutorial events, clears the previous layout, then picks one from which events can be shown,
 * whether the league is competitive and the player's experience. It stores the matching click
 * handler in buttonClickAction, which OnButtonClick later invokes. The two popups keep their own
 * open flags, which the back-button members read to decide what to close. The competitive layout
 * runs an endless picture routine that has to be stopped before the next layout starts.
 */
using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Buttons;

/// <summary>
/// The event button of the main page, standing for the tournament and the event league together:
/// one event shows its own picture and opens it; both show one caption and a popup to choose; a
/// competitive league turns the button into a slide show. Hidden while neither event is offered.
/// </summary>
public sealed partial class MainMenuButtonManager : Behaviour, IBackLayer
{
    private static MainMenuButtonManager? instance;

    private Routine? slideShow;

    /// <summary>
    /// The stored object is tested with Exists() on each read, so callers get null instead of a
    /// manager that no longer passes that test.
    /// </summary>
    public static MainMenuButtonManager? Instance => instance.Exists() ? instance : null;

    /// <summary>
    /// Assigning this or eventLeague changes nothing on screen by itself; the new value counts from
    /// the next ResetButton.
    /// </summary>
    public MainMenuBaseButton? tournament { get; set; }

    public MainMenuBaseButton? eventLeague { get; set; }

    public SceneObject Button { get; private set; } = null!;

    public Image singleButton { get; private set; } = null!;

    public SceneObject multipleButton { get; private set; } = null!;

    public Text text { get; private set; } = null!;

    public SceneObject lockedObj { get; private set; } = null!;

    public SceneObject grayImage { get; private set; } = null!;

    public SceneObject popUp { get; private set; } = null!;

    public Image slideShowImage { get; private set; } = null!;

    public SceneObject competitivePopup { get; private set; } = null!;

    /// <summary>Whether the league on offer is a competitive one (the league feature says).</summary>
    public Func<bool> IsCompetitive { get; set; } = static () => false;

    /// <summary>Whether the player has a tournament to enter (the tournament feature says).</summary>
    public Func<bool> HasAvailableTournament { get; set; } = static () => PlayerProfile.hasAvailableTournament || PlayerProfile.HasAvailableTournament();

    /// <summary>The slide show's pictures: league ones, then tournament ones when asked (the league's sprite pack).</summary>
    public Func<bool, IReadOnlyList<Sprite>> CompetitiveSprites { get; set; } = static _ => [];

    /// <summary>
    /// Rebuilt by each ResetButton. Null means that neither event is shown, and a click then does
    /// nothing.
    /// </summary>
    public Action? buttonClickAction { get; private set; }

    /// <summary>
    /// Starts true so that the first ResetButton gets past the guard in ClosePopUp and really
    /// deactivates popUp. Starting at false would leave the object in whatever state it was built.
    /// </summary>
    public bool popupIsOpen { get; private set; } = true;

    public bool competitivePopupIsOpen { get; private set; }

    public int BackStep => BackSteps.EventButton;

    public bool IsOpenForBack => popupIsOpen || competitivePopupIsOpen;

    protected override void Awake()
    {
        // The first manager keeps the registration; a second one destroys its own object and
        // returns before it can overwrite the field.
        if (instance.Exists() && instance != this)
        {
            Object.Destroy();
            return;
        }

        instance = this;
    }

    protected override void Start()
    {
        // Lays the button out once before subscribing, so it is right even if none of the events
        // below is ever raised.
        ResetButton(0);
        MenuManager.OnOpenMainMenuEvent += ClosePopUp;
        // This event's number goes straight in as xp; the parameterless events go through
        // ResetToCurrent instead.
        PlayerProfile.OnExperinceChangedEvent += ResetButton;
        PlayerProfile.OnTournamentListUpdated += ResetToCurrent;
        PlayerProfile.OnSubscriptionStateChangedEvent += ResetToCurrent;
        MenuManager.OnTutorialFinishEvent += ResetToCurrent;
    }

    protected override void OnDestroy()
    {
        // A manager that is not the registered one must not clear the field, or the living one
        // would be lost to Instance.
        if (instance != this)
        {
            return;
        }

        instance = null;
        MenuManager.OnOpenMainMenuEvent -= ClosePopUp;
        PlayerProfile.OnExperinceChangedEvent -= ResetButton;
        PlayerProfile.OnTournamentListUpdated -= ResetToCurrent;
        PlayerProfile.OnSubscriptionStateChangedEvent -= ResetToCurrent;
        MenuManager.OnTutorialFinishEvent -= ResetToCurrent;
    }

    public void CloseForBack()
    {
        // The event popup goes first; otherwise the competitive one is closed, which does nothing
        // if it is already shut. One back step therefore closes one popup.
        if (popupIsOpen)
        {
            ClosePopUp();
        }
        else
        {
            CloseCompetitivePopup();
        }
    }

    /// <summary>Lays the button out again; an experience of 0 stands for the player's own.</summary>
    public void ResetButton(int xp)
    {
        // Popups are closed before the covers are set, because ClosePopUp also switches grayImage
        // off and would wipe out the grey set further down for a lone tournament.
        ClosePopUp();
        CloseCompetitivePopup();
        // A show left running would go on writing to slideShowImage beside the new one, and the
        // pictures would change out of step.
        StopRoutine(slideShow);
        slideShow = null;

        var t = tournament is { } tour && tour.CanShow();
        var e = eventLeague is { } league && league.CanShow();
        // The league is asked whether it is competitive only while it can be shown, so c implies e
        // and a non-null eventLeague.
        var c = e && IsCompetitive();
        lockedObj.SetActive(false);
        grayImage.SetActive(false);
        tournament?.lockedObj?.SetActive(false);
        tournament?.grayImage?.SetActive(false);
        slideShowImage.Object.SetActive(false);
        tournament?.Object.SetActive(t);
        eventLeague?.Object.SetActive(e);
        // At most one face is active: one event alone gives singleButton, both give
        // multipleButton, and a competitive league gives neither because the slide show takes
        // their place.
        singleButton.Object.SetActive(t != e && !c);
        multipleButton.SetActive(t && e && !c);
        Button.SetActive(t || e);
        buttonClickAction = null;

        if (xp == 0)
        {
            xp = PlayerProfile.experience;
        }

        var enter = InformationAsset.Instance.tournamentEnterButtonXp;
        var show = InformationAsset.Instance.tournamentShowButtonXp;
        var available = HasAvailableTournament();
        if (c)
        {
            Competitive(t && available, xp >= enter);
        }
        else if (t && e)
        {
            text.Value = Texts.Get("KEY_EVENT_MENU_BUTTON");
            buttonClickAction = OpenPopUp;
            // Two thresholds make three bands. If show were 100 and enter 300, 99 would leave the
            // covers off as cleared above, 100 to 299 would grey and lock the tournament, and 300
            // would unlock it, grey only when no tournament is available.
            if (xp >= show && xp < enter)
            {
                Cover(tournament!, gray: true, locked: true);
            }
            else if (xp >= enter)
            {
                Cover(tournament!, gray: !available, locked: false);
            }
        }
        else if (t)
        {
            text.Value = Texts.Get("KEY_TOURNAMENT");
            singleButton.Sprite = tournament!.singleButtonSprite;
            // The same three bands as for two events, drawn on this button's own covers because
            // the tournament is opened from here directly.
            grayImage.SetActive(xp >= enter ? !available : xp >= show);
            lockedObj.SetActive(xp >= show && xp < enter);
            buttonClickAction = tournament.OnButtonClick;
        }
        else if (e)
        {
            singleButton.Sprite = eventLeague!.singleButtonSprite;
            text.Value = Texts.Get("EVENT_NAME");
            buttonClickAction = eventLeague.OnButtonClick;
        }
    }

    public void OnButtonClick() => buttonClickAction?.Invoke();

    public void OpenPopUp()
    {
        if (!popupIsOpen)
        {
            popupIsOpen = true;
            popUp.SetActive(true);
            // The cover that greys a lone tournament is used here together with the popup;
            // ClosePopUp takes both away again.
            grayImage.SetActive(true);
        }
    }

    public void ClosePopUp()
    {
        if (popupIsOpen)
        {
            popupIsOpen = false;
            popUp.SetActive(false);
            grayImage.SetActive(false);
        }
    }

    public void OpenCompetitivePopup()
    {
        if (!competitivePopupIsOpen)
        {
            competitivePopupIsOpen = true;
            competitivePopup.SetActive(true);
        }
    }

    public void CloseCompetitivePopup()
    {
        if (competitivePopupIsOpen)
        {
            competitivePopupIsOpen = false;
            competitivePopup.SetActive(false);
        }
    }

    public void OnTournamentClick()
    {
        // Without a MenuManager the navigation is skipped, but the popup still closes.
        MenuManager.Instance?.GotoTournamentMenu();
        CloseCompetitivePopup();
    }

    private void ResetToCurrent() => ResetButton(0);

    /// <summary>
    /// Sets the covers on the tournament's own button inside the popup. The text shadow is the
    /// opposite of grey, and a piece the button lacks is skipped.
    /// </summary>
    private static void Cover(MainMenuBaseButton button, bool gray, bool locked)
    {
        button.grayImage?.SetActive(gray);
        button.lockedObj?.SetActive(locked);
        button.textShadow?.SetActive(!gray);
    }

    /// <summary>
    /// Called only when c holds, so eventLeague is set. The tournament joins in only if it is
    /// shown, available and within the player's experience; then its pictures are requested and a
    /// click opens the choice. Otherwise a click goes straight to the league.
    /// </summary>
    private void Competitive(bool withTournament, bool canEnter)
    {
        slideShow = StartRoutine(SlideShow(CompetitiveSprites(withTournament && canEnter), 5f));
        buttonClickAction = withTournament && canEnter ? OpenCompetitivePopup : eventLeague!.OnButtonClick;
    }

    /// <summary>Shows the pictures one after another, wrapping round, every <paramref name="interval"/> seconds.</summary>
    private IEnumerator SlideShow(IReadOnlyList<Sprite> pictures, float interval)
    {
        // With no pictures the image stays hidden, as ResetButton left it; going on would fail at
        // pictures[0].
        if (pictures.Count == 0)
        {
            yield break;
        }

        slideShowImage.Object.SetActive(true);
        // There is no end condition: three pictures run 0, 1, 2, 0 and so on until ResetButton
        // stops the routine.
        for (var i = 0; ; i = (i + 1) % pictures.Count)
        {
            slideShowImage.Sprite = pictures[i];
            yield return Wait.Seconds(interval);
        }
    }
}
