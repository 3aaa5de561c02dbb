using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using static Tornaby.Client.League.Screens.EventLeaguePanelBase;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The league's full-screen area over the main menu: it opens on the story the first time an event is seen
/// and on the main panel once the player entered it, switches panels with a short history and the back key,
/// and closes back to the main menu, also by itself when the event finishes.
/// </summary>
public sealed partial class EventLeagueManager : Behaviour, IBackLayer
{
    public const string BACK_BUTTON_ENTER_TRIGGER = "BackButton_Entrance";
    public const string BACK_BUTTON_EXIT_TRIGGER = "BackButton_Exit";
    public const float ENTER_DELAY = 0.5f;
    public const float EXIT_DELAY = 0.5f;
    public const float PanelCloseDelay = 0.7f;

    private static EventLeagueManager? current;

    private readonly List<EventLeaguePanelBase> panels = [];
    private Routine? pendingClose;

    public static EventLeagueManager? Current => current.Exists() ? current : null;

    public bool isOpen { get; private set; }

    public bool lockBackButton { get; private set; }

    /// <summary>The shown panel is last; the main panel always starts a new history.</summary>
    public List<PanelType>? panelHistory { get; private set; }

    /// <summary>Set by the shop panel and the gem shop while gems are bought for the exclusive section.</summary>
    public bool gettingGemForExclusiveRewardsUnlock { get; set; }

    public bool gotGemForExclusiveRewardsUnlock { get; set; }

    /// <summary>The colour of the panels' countdowns during the last chance.</summary>
    public Color lastChanceTextColor { get; } = Color.Hex("#ff9a3c");

    public EventLeagueMainPanel? MainPanel => GetPanel(PanelType.Main) as EventLeagueMainPanel;

    public EventLeaguePanelBase? Shop => GetPanel(PanelType.Shop);

    public EventLeaguePanelBase? InfoPanel => GetPanel(PanelType.Info);

    public static bool IsInfoSeen
    {
        get => LeaguePrefs.InfoSeen;
        set => LeaguePrefs.InfoSeen = value;
    }

    public int BackStep => BackSteps.EventLeague;

    public bool IsOpenForBack => isOpen;

    public void CloseForBack() => OnBackButtonClick();

    /// <summary>Opens the area of the open main menu, building it the first time.</summary>
    public static void Open(PanelType? type = null)
    {
        if (MenuManager.Instance is null)
        {
            return;
        }

        (Current ?? Build()).OpenEventLeaguePanel(type);
    }

    protected override void Awake() => current = this;

    protected override void Start()
    {
        PlayerProfile.OnEventLeagueFinishEvent += OnEventLeagueFinished;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnEventLeagueFinishEvent -= OnEventLeagueFinished;
        if (current == this)
        {
            current = null;
        }
    }

    public void OpenEventLeaguePanel(PanelType? type = null)
    {
        if (isOpen || InformationAsset.Instance.eventLeagueConfig is not { } config || PlayerProfile.eventLeague is not { } league)
        {
            return;
        }

        if (IsFirstTimeOpenningThisEvent(config.eventLeagueId))
        {
            IsInfoSeen = false;
            MenuAnalytics.Event("eventLeague:firstTimeOpen");
        }
        else
        {
            MenuAnalytics.Event("eventLeague:eventBtnClicked");
        }

        Object.SetActive(true);
        if (panelHistory is not null && type is { } asked)
        {
            ChangePanel(asked);
            isOpen = true;
            return;
        }

        panelHistory ??= [];
        Initialize();
        foreach (var panel in panels)
        {
            panel.Canvas.SetActive(false);
        }

        var first = league.IsActive && LeaguePrefs.Entered(config.eventLeagueId) ? PanelType.Main : PanelType.Story;
        MenuManager.Instance?.GotoEmptyWithoutUpFrame();
        StartRoutine(MenuManager.DoLater(() => ChangePanel(first), ENTER_DELAY));
        isOpen = true;
    }

    /// <summary>Stores the event's id the first time its area opens; true that first time.</summary>
    public static bool IsFirstTimeOpenningThisEvent(string eventId)
    {
        if (LeaguePrefs.LastOpened == eventId)
        {
            return false;
        }

        LeaguePrefs.LastOpened = eventId;
        return true;
    }

    public void CloseEventLeaguePanel(bool gotoMainMenu)
    {
        if (!isOpen)
        {
            return;
        }

        ClossAllPanels(gotoMainMenu);
        panelHistory?.Clear();
        isOpen = false;
    }

    public void ClossAllPanels(bool gotoMainMenu)
    {
        if (panelHistory is null)
        {
            return;
        }

        SetBackButtonActive(false, false);
        if (gotoMainMenu)
        {
            StartRoutine(MenuManager.DoLater(() => MenuManager.Instance?.GotoMainMenu(), EXIT_DELAY));
        }

        StartRoutine(MenuManager.DoLater(() =>
        {
            if (!isOpen)
            {
                Object.SetActive(false);
            }
        }, 1.1f));
        var shown = panelHistory.Select(GetPanel).OfType<EventLeaguePanelBase>().Where(panel => panel.isOpen).ToList();
        StartRoutine(MenuManager.DoLater(() => shown.ForEach(panel => ClosePanel(panel, null)), 0.2f));
    }

    public void ChangePanel(PanelType type)
    {
        var active = GetActivePanel();
        var target = GetPanel(type);
        if ((active is not null && active.Type == type) || target is null)
        {
            return;
        }

        PanelType? previous = null;
        if (active is not null)
        {
            ClosePanel(active, type);
            previous = active.Type;
        }

        OpenPanel(target, previous);
        AddToHistory(type);
    }

    public void OnBackButtonClick()
    {
        if (lockBackButton || panelHistory is not { Count: > 0 } history)
        {
            return;
        }

        if (history.Count == 1)
        {
            CloseEventLeaguePanel(true);
            return;
        }

        var active = GetPanel(history[^1]);
        var previous = GetPanel(history[^2]);
        if (active is null || previous is null || active.OnBackButtonClicked())
        {
            return;
        }

        history.RemoveAt(history.Count - 1);
        ClosePanel(active, previous.Type);
        OpenPanel(previous, active.Type);
    }

    public void SetBackButtonActive(bool value, bool backLockValue)
    {
        lockBackButton = backLockValue;
        BackButton.SetActive(true);
        BackAnimator.SetTrigger(value ? BACK_BUTTON_ENTER_TRIGGER : BACK_BUTTON_EXIT_TRIGGER);
        BackPress.Interactable = value;
    }

    /// <summary>The league currency was tapped: the info panel's first tab, when the info panel is there.</summary>
    public void OnEventLeagueCurrencyClicked()
    {
        MenuAnalytics.Event("eventLeague:infoBtnClicked:" + (panelHistory is [.., PanelType.Main] ? "mainPanel" : "shopPanel"));
        MenuAnalytics.Event("eventLeague:infoBtnClicked:currency");
        ChangePanel(PanelType.Info);
    }

    public EventLeaguePanelBase? GetActivePanel() => panelHistory is [.., var last] ? GetPanel(last) : null;

    public EventLeaguePanelBase? GetPanel(PanelType type) => panels.Find(panel => panel.Type == type);

    public void AddToHistory(PanelType type)
    {
        panelHistory ??= [];
        if (type == PanelType.Main)
        {
            panelHistory.Clear();
        }

        panelHistory.Remove(type);
        panelHistory.Add(type);
    }

    public void OpenPanel(EventLeaguePanelBase panel, PanelType? previous)
    {
        panel.Canvas.SetActive(true);
        panel.OpenPanel(previous);
    }

    /// <summary>Closes a panel and switches its surface off a little later; a second close within that time cancels the first's switch-off.</summary>
    public void ClosePanel(EventLeaguePanelBase panel, PanelType? next)
    {
        panel.ClosePanel(next);
        StopRoutine(pendingClose);
        pendingClose = StartRoutine(MenuManager.DoLater(() =>
        {
            if (!panel.isOpen)
            {
                panel.Canvas.SetActive(false);
            }
        }, PanelCloseDelay));
    }

    private void OnEventLeagueFinished() => CloseEventLeaguePanel(true);
}
