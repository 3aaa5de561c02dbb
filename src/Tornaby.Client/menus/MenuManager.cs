using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus;

/// <summary>
/// The one controller of the main menu, living as long as its scene: it holds the page on show,
/// listens for the menu's server pushes, raises the change events the screens follow, runs delayed
/// actions and decides what the player sees first. Features add their requests and answers in
/// partial files of their own.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    private static MenuManager? instance;

    private Animator? anim;

    /// <summary>The registered controller; when none is, the one in the open scene.</summary>
    public static MenuManager? Instance
    {
        get
        {
            if (!instance.Exists())
            {
                instance = World.FindFirst<MenuManager>(includeInactive: true);
            }

            return instance.Exists() ? instance : null;
        }
    }

    /// <summary>The page animator, driven by the state triggers.</summary>
    public Animator? Anim => anim;

    /// <summary>The menu's toast line: white for refusals, red for failures.</summary>
    public OnScreenMessage? ScreenMessage { get; set; }

    /// <summary>The top bar's gain line: gold, gems and experience, each beside its icon.</summary>
    public Pages.Topbar.GainToast? GainToast { get; set; }

    /// <summary>Switches lazily built pages on before they show.</summary>
    public ActiveMenuObjects? activeMenuObjects { get; private set; }

    /// <summary>The battle type with which the menu was entered.</summary>
    public BattleType lastBattleType { get; private set; }

    /// <summary>An opponent search is running (battle entry).</summary>
    public bool isFindingOpponents { get; set; }

    /// <summary>A chest must be opened before the deck (chest flow).</summary>
    public bool isWaitingForOpenChest { get; set; }

    /// <summary>Running id for messages made on this device.</summary>
    public int messageID { get; set; } = 102;

    public OnScreenMessage? GetScreenMessage() => ScreenMessage;

    protected override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        Constants.LiveMode = true;
        TurnMenuListenersOn();
        ListenForDeepLinks();
        ListenForQueuedBoosts();
        anim = GetComponent<Animator>();
        activeMenuObjects = GetComponent<ActiveMenuObjects>();
    }

    protected override void Start()
    {
        // The menu's screens read the subscription afresh, so its change check starts from what they see.
        PlayerProfile.UpdateIsSubscribedCache();
        MenuAnalytics.Screen("MainMenu");
        ChooseFirstView();
        lastBattleType = Constants.battleType;
        Constants.battleType = BattleType.Normal;
        if (PlayerProfile.IsArenaUpgraded() && MenuPages.Has(MenuState.ArenaUpgrade))
        {
            // The promotion comes first; the reward is collected once the player is back on the main page.
            GotoArenaUpgrade();
        }
        else
        {
            After(1f, () => CollectBattleReward(true));
        }

        if (!Constants.isTutorial)
        {
            LoadNews(CheckNews);
        }

        OffersOnStart();
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }

        TurnMenuListenersOff();
        StopListeningForDeepLinks();
        StopListeningForQueuedBoosts();
        instance = null;
    }

    // The first rule that applies wins; the later features add theirs in this order.
    private void ChooseFirstView()
    {
        if (PlayerProfile.BadName && FirstViews.BadName is { } badName)
        {
            badName();
        }
        else if (PlayerProfile.HasUnclaimedRewards && MenuPages.Has(MenuState.Reward))
        {
            FirstViews.DropInterruptedChest?.Invoke();
            GoToRewardsMenu(MenuState.Main);
        }
        else if (FirstViews.InterruptedChest?.Invoke() == true)
        {
            return;
        }
        else if (!TakePendingLink())
        {
            ShowAfterBattle(Constants.battleType);
        }
    }

    // Back from a tournament's or a clan's battle the player lands on that page, when it has one.
    private void ShowAfterBattle(BattleType cameFrom)
    {
        if (cameFrom == BattleType.Tournament)
        {
            GotoTournamentMenu();
        }
        else if (cameFrom is BattleType.ClanWar or BattleType.Friendly)
        {
            GotoClan();
        }
        else
        {
            Progression.Boost.HeroBoostRewardPanel.TryAnnounce(this, cameFrom);
        }
    }

    /// <summary>Pops a notice on the toast line with the neutral scale and speed, lifted on a page that asks it.</summary>
    public void Toast(string text, Color color, float lift = 0f) => ScreenMessage?.ShowMessage(text, color, 1f, 1f, lift);
}
