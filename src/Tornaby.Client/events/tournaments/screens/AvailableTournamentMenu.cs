/*
 * Shows the offered tournaments as a row of cards or, when there are none, a countdown to the
 * next. InitAvailableMenu chooses between the two on the first entry and again on each list update
 * once the page has been opened. The countdown runs in Update and, at its end, asks for a new
 * list, whose arrival comes back through OnTournamentListUpdated and closes the circle.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// The offered tournaments, a card each with a line between, or, while none is offered, the countdown to the
/// next one; at its end the list is asked for again unless none is announced.
/// </summary>
public sealed class AvailableTournamentMenu : Behaviour
{
    public SceneObject tournamentItemContainer { get; private set; } = null!;

    public SceneObject availableTournamentObject { get; private set; } = null!;

    public SceneObject nextTournamentTimerObject { get; private set; } = null!;

    public Text nextTournamentTimerText { get; private set; } = null!;

    /// <summary>
    /// Set after the first fill, so entering again keeps the cards; from then on list updates
    /// rebuild them.
    /// </summary>
    public bool isInit { get; private set; }

    /// <summary>
    /// Gates Update: true while the countdown is shown and has not yet run out.
    /// </summary>
    public bool isInCountDown { get; private set; }

    /// <summary>
    /// Null until the first entry. List updates before that are skipped, and the cards receive it
    /// as their Page.
    /// </summary>
    private TournamentMenuManager? page;

    public static AvailableTournamentMenu Build()
    {
        var cards = Ui.Row().Spaced(Theme.Space.Gap).Named("Cards");
        var list = Ui.Box(0, 0, cards.Pin(Spot.Center, 0, -104)).Named("List").Fill();
        // Hidden at first; ActiveNextTournamentTimer later sets it opposite to the card list, so
        // one of the two is shown.
        var countdown = Ui.Column(
                Ui.Icon(IconKind.Hourglass, 140),
                Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_TOUR_NEXT")).Fitted(900),
                Ui.Text(out var timer, Theme.Type.Title).Fitted(900))
            .Spaced(Theme.Space.Gap).Named("NextTournament").Pin(Spot.Center).Hidden();
        var root = Ui.Box(0, 0, Banner<TournamentImageLeft>(Spot.Left, SideWidth, SideHeight, "tournaments/banner-side", 16, -60),
                Banner<TournamentImageRight>(Spot.Right, SideWidth, SideHeight, "tournaments/banner-side", 16, -60),
                Banner<TournamentImageLoader>(Spot.Top, UpperWidth, UpperHeight, "tournaments/banner-upper", 0, 116), list, countdown)
            .Named("Available").Fill();
        var menu = root.AddComponent<AvailableTournamentMenu>();
        menu.tournamentItemContainer = cards;
        menu.availableTournamentObject = list;
        menu.nextTournamentTimerObject = countdown;
        menu.nextTournamentTimerText = timer;
        return menu;
    }

    // The pennants beside three cards, and the ribbon over them under the top bar.
    private const float SideWidth = 160;
    private const float SideHeight = 345;
    private const float UpperWidth = 900;
    private const float UpperHeight = 140;

    // A banner over or beside the cards: the built-in picture until the server's picture for that place arrives.
    private static SceneObject Banner<T>(Spot side, float width, float height, string art, float x, float y)
        where T : TournamentImageLoader, new()
    {
        // The node takes the loader type's name, and the type parameter decides which loader is
        // attached. Built-in and remote picture fill the same node, with the remote one hidden.
        var node = Ui.Box(width, height).Named(typeof(T).Name).Pin(side, x, y);
        var built = Ui.Picture(art, width, height).Named("Static").Fill();
        var remote = Ui.Picture(art, width, height).Named("Remote").Fill().Hidden();
        built.SetParent(node, worldPositionStays: false);
        remote.SetParent(node, worldPositionStays: false);
        foreach (var image in new[] { built, remote })
        {
            // Both pictures are left out of pointer hits, so a banner catches no clicks.
            image.GetComponent<Image>()!.RaycastTarget = false;
        }

        var loader = node.AddComponent<T>();
        loader.staticImage = built.GetComponent<Image>()!;
        loader.remoteImage = remote.GetComponent<Image>()!;
        return node;
    }

    protected override void Awake() => PlayerProfile.OnTournamentListUpdated += OnTournamentListUpdated;

    protected override void OnDestroy() => PlayerProfile.OnTournamentListUpdated -= OnTournamentListUpdated;

    public void OnAvilableMenuEnter(TournamentMenuManager manager)
    {
        page = manager;
        if (!isInit)
        {
            InitAvailableMenu();
        }
    }

    public void OnTournamentListUpdated()
    {
        if (page is not null)
        {
            InitAvailableMenu();
        }
    }

    public void InitAvailableMenu()
    {
        if (PlayerProfile.HasAvailableTournament())
        {
            ActiveNextTournamentTimer(false);
            InitTournamentList();
        }
        else
        {
            ActiveNextTournamentTimer(true);
        }

        isInit = true;
    }

    public void InitTournamentList()
    {
        // Works on a copy of the children, because destroying a child may change the collection
        // being walked.
        foreach (var child in tournamentItemContainer.Children.ToList())
        {
            child.Destroy();
        }

        var items = PlayerProfile.GetTournamentList()?.tournamentList ?? [];
        for (var i = 0; i < items.Count; i++)
        {
            var card = TournamentMenuItem.Build();
            // The card gets its page, names and parent before Init fills it from the item.
            card.Page = page;
            card.Object.Named("TournamentCard " + i);
            card.Views.EnterButton.Object.Named("TournamentEnter " + i);
            card.Object.SetParent(tournamentItemContainer, worldPositionStays: false);
            card.Init(items[i]);
            // A line follows each card but the last: three cards get two lines, a single card
            // none.
            if (i < items.Count - 1)
            {
                var line = Ui.Box(8, 620).Named("Separator");
                line.AddComponent<Image>().Color = Theme.Well;
                line.SetParent(tournamentItemContainer, worldPositionStays: false);
            }
        }
    }

    public void ActiveNextTournamentTimer(bool isEnable)
    {
        availableTournamentObject.SetActive(!isEnable);
        nextTournamentTimerObject.SetActive(isEnable);
        isInCountDown = isEnable;
    }

    protected override void Update()
    {
        if (!isInCountDown)
        {
            return;
        }

        var list = PlayerProfile.tournamentList;
        // Keeps counting only while nothing is offered and the list still has seconds left. A
        // missing list, or one with a negative wait, goes straight to the text below.
        if (!PlayerProfile.HasAvailableTournament() && list is not null && list.GetNextTournamentSeconds() > 0)
        {
            nextTournamentTimerText.Value = TournamentLooks.Time(list.GetNextTournamentSeconds());
            return;
        }

        // Cleared before the request, so the end of a countdown asks once and not on each frame.
        // The next list update sets it again if there is still nothing to offer.
        isInCountDown = false;
        nextTournamentTimerText.Value = Texts.Get("KEY_COMING_SOON");
        // Also true for a null list, so a page that has no list yet asks for one; a list that
        // announces no next tournament leaves the text standing.
        if (list is not { noNextTournament: true })
        {
            MenuManager.Instance?.GetTournamentList();
        }
    }
}
