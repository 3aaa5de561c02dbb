using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Client.Progression.Arena;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Progression;

/// <summary>
/// The trophy road page: every reward of both tracks and every arena's page along one strip in trophy order,
/// with bars for the current and the best trophies. Opening it scrolls to the reward worth claiming (or to the
/// trophies when none is due); a tap on a reward claims it, refuses with a toast, or says an earlier one waits.
/// </summary>
public sealed partial class TrophyRoadUI : Behaviour
{
    public const float RewardWidth = 280f;
    public const float ArenaWidth = ArenaPageManager.Width + 60f;
    private const float Spacing = Theme.Space.Tight;
    private const float OpenScrollDelay = 1.3f;
    private const float BarDelay = 1.2f;

    /// <summary>How far (design units) the road lifts its notices above the toast line: onto its title, clear of the strip.</summary>
    private const float ToastLift = 440f;

    private readonly List<RoadEntry> entries = [];
    private readonly HashSet<int> enterPlayedItems = [];
    private RoadGeometry geometry = new([], []);
    private Routine? barRoutine;
    private float shownTrophies;

    // The scroll waits for the page to be in sight: the page is shown by the menu after it is asked for.
    private bool? pendingScroll;

    public bool isOpen { get; set; }

    public bool isInit { get; private set; }

    public bool arenaUpgrade { get; private set; }

    public IReadOnlyList<RoadEntry> Entries => entries;

    public DynamicHorizontalScroller Scroller { get; set; } = null!;

    public ScrollRect Scroll { get; set; } = null!;

    public RectTransform TutorialBar { get; set; } = null!;

    public RectTransform TrophyTrack { get; set; } = null!;

    public RectTransform CurrentFill { get; set; } = null!;

    public RectTransform BestFill { get; set; } = null!;

    public Text TrophyText { get; set; } = null!;

    public SceneObject ToTrophiesLeft { get; set; } = null!;

    public SceneObject ToTrophiesRight { get; set; } = null!;

    /// <summary>The scroll position that centres the current trophies.</summary>
    public float trophyNormalaizePos { get; private set; }

    public float normalizeScreenPortion { get; private set; }

    public event Action? OnTrophyRoadOpen;

    public event Action? OnTrophyRoadExit;

    /// <summary>Opens the road (built the first time), scrolling to what is worth seeing unless told not to.</summary>
    public void Open(bool noScroll, bool upgrade)
    {
        Init(true);
        pendingScroll = noScroll ? null : upgrade;
    }

    public void Init(bool openTrophyRoad)
    {
        isOpen = openTrophyRoad;
        enterPlayedItems.Clear();
        if (!isInit)
        {
            Build();
        }
        else if (openTrophyRoad)
        {
            OnTrophyRoadOpen?.Invoke();
        }
    }

    public void GotoMainMenu()
    {
        Close();
        MenuManager.Instance?.GotoMainMenu(arenaUpgrade);
    }

    public void OnTrophyRoadItemClicked(TrophyRoadRewadItem rewardItem)
    {
        switch (TrophyRoad.Tap(rewardItem))
        {
            case RoadTap.NeedsSubscription:
                Toast("KEY_TROPHY_ROAD_WARN_SUBSCRIPTION", Constants.redColor);
                break;
            case RoadTap.NotReached:
                Toast("KEY_TROPHY_ROAD_WARN_TROPHY", Constants.redColor);
                break;
            case RoadTap.Claim:
                MenuManager.Instance?.SartClaimTrophyRoadReward(rewardItem);
                MenuAnalytics.Event("scr_golryroad", (rewardItem.trophyIndex < 0 ? "click_tu_glory" : "click_trophy_glory",
                    TrophyRoad.Label(rewardItem.trophyIndex).ToString(System.Globalization.CultureInfo.InvariantCulture)));
                break;
            case RoadTap.EarlierFirst:
                Toast("KEY_TROPHY_ROAD_WARN_PREVIOUS", Constants.whiteColor);
                ShowFirst(rewardItem.vip);
                break;
        }
    }

    // Besides the line, the road glides to the reward that comes first and that reward hops, so the player sees where to tap.
    private void ShowFirst(bool vip)
    {
        var first = TrophyRoad.NextClaimable(vip);
        Scroller.ScrollToPos(PositionOf(first));
        foreach (var cell in World.FindAll<RoadCell>())
        {
            if (cell.TrophyIndex == first && cell.Item is { } item && item.vip == vip && !TrophyRoad.IsAnnouncer(item) && cell.Object.ActiveInHierarchy)
            {
                cell.SetAnimTrigger("nudge");
            }
        }
    }

    /// <summary>Scrolls to the claimable reward (the subscription one when it comes first), or to the trophies.</summary>
    public void ScrollToInterestingPos(bool upgrade)
    {
        arenaUpgrade = upgrade;
        int target;
        int from;
        if (upgrade)
        {
            target = PlayerProfile.GetArenaMinTrophy(-1);
            from = PlayerProfile.GetArenaMinTrophy(Math.Max(0, PlayerProfile.arena - 1));
            AnimateBar(from, PlayerProfile.trophy);
        }
        else
        {
            var free = TrophyRoad.NextClaimable(false);
            var vip = TrophyRoad.NextClaimable(true);
            var subscribed = PlayerProfile.isSubscribed;
            target = subscribed && vip < free ? vip : free;
            from = PlayerProfile.trophy;
            if (free == TrophyRoad.LastIndex(false) && (!subscribed || vip == TrophyRoad.LastIndex(true)))
            {
                target = PlayerProfile.trophy;
                from = PlayerProfile.GetArenaMinTrophy(-1);
                AnimateBar(from, PlayerProfile.trophy);
            }
        }

        Scroller.ScrollToPos(PositionOf(target), PositionOf(from), OpenScrollDelay);
    }

    /// <summary>Glides back to the current trophies at once.</summary>
    public void GotoCurrentTrophy() => Scroller.ScrollToPos(trophyNormalaizePos);

    /// <summary>The scroll position (0..1) that centres a trophy count.</summary>
    public float PositionOf(int trophy)
    {
        var view = ViewWidth();
        normalizeScreenPortion = Scroll.Content is { } content && content.SizeDelta.X > 0 ? view / 2f / content.SizeDelta.X : 0f;
        return geometry.ScrollPosition(trophy, view, Spacing, Scroll.Content?.SizeDelta.X ?? 0f);
    }

    /// <summary>The strip's entries: free rewards, announcer labels, subscription-only rewards and arena pages by trophies, twins paired.</summary>
    public static List<RoadEntry> Layout(TrophyRoadData? road, IReadOnlyList<int> arenaStarts)
    {
        var list = new List<RoadEntry>();
        var free = road?.rewardItems ?? [];
        var vip = road?.vipItems ?? [];
        foreach (var item in free)
        {
            list.Add(new RoadEntry(item.trophyIndex, item, vip.Find(v => v.trophyIndex == item.trophyIndex), -1));
        }

        foreach (var item in road?.announcerItems ?? [])
        {
            list.Add(new RoadEntry(item.trophyIndex, item, null, -1));
        }

        foreach (var item in vip)
        {
            if (!free.Exists(f => f.trophyIndex == item.trophyIndex))
            {
                list.Add(new RoadEntry(item.trophyIndex, item, null, -1));
            }
        }

        for (var arena = 0; arena < arenaStarts.Count; arena++)
        {
            list.Add(new RoadEntry(arenaStarts[arena], null, null, arena));
        }

        // A stable sort: at equal trophies the free reward, the announcer, the subscription reward, then the arena.
        return [.. list.Select((entry, i) => (entry, i)).OrderBy(p => p.entry.TrophyIndex).ThenBy(p => p.i).Select(p => p.entry)];
    }

    public static float WidthOf(RoadEntry entry) => entry.IsArena ? ArenaWidth : RewardWidth;

    protected override void Start()
    {
        if (!isInit)
        {
            Init(false);
        }

        PlayerProfile.OnPostTrophyChangedEvent += SetupTrophyBar;
        PlayerProfile.OnMaxTrophyChangedEvent += SetupTrophyBar;
        if (MenuManager.Instance is { } menu)
        {
            menu.StateChanged += OnMenuState;
        }
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnPostTrophyChangedEvent -= SetupTrophyBar;
        PlayerProfile.OnMaxTrophyChangedEvent -= SetupTrophyBar;
        if (MenuManager.Instance is { } menu)
        {
            menu.StateChanged -= OnMenuState;
        }
    }

    protected override void Update()
    {
        if (!isInit)
        {
            return;
        }

        if (pendingScroll is { } upgrade)
        {
            pendingScroll = null;
            ScrollToInterestingPos(upgrade);
        }

        var position = Scroll.HorizontalNormalizedPosition;
        ToTrophiesRight.SetActive(position > trophyNormalaizePos + normalizeScreenPortion);
        ToTrophiesLeft.SetActive(position < trophyNormalaizePos - normalizeScreenPortion);
    }

    private void Build()
    {
        var info = InformationAsset.Instance;
        var starts = new List<int>();
        for (var arena = 0; arena < info.arenaInfo.Count; arena++)
        {
            starts.Add(info.GetArenaMinTrophy(arena));
        }

        entries.Clear();
        entries.AddRange(Layout(info.trophyRoadData, starts));
        var widths = new List<float>(entries.Count);
        var trophies = new List<int>(entries.Count);
        foreach (var entry in entries)
        {
            widths.Add(WidthOf(entry));
            trophies.Add(entry.TrophyIndex);
        }

        geometry = new RoadGeometry([.. widths.Select(w => w + Spacing)], trophies);
        Scroller.OnItemIndexChangedEvent = OnItemIndexChanged;
        Scroller.OnItemIndexEnterEvent = OnItemIndexEnter;
        Scroller.CalcContentSize(widths);
        isInit = true;
        SetupTrophyBar();
    }

    private void OnItemIndexChanged(int index, SceneObject view)
    {
        if (index >= 0 && index < entries.Count && view.GetComponent<RoadColumn>() is { } column)
        {
            column.Show(entries[index], this);
        }
    }

    private void OnItemIndexEnter(int index, SceneObject view)
    {
        if (isOpen && enterPlayedItems.Add(index))
        {
            view.GetComponent<RoadColumn>()?.PlayEnter();
        }
    }

    private void OnMenuState(MenuState state)
    {
        if (state != MenuState.Arena && isOpen && state is not (MenuState.TropyRoadRewardCard or MenuState.Card or MenuState.NewHero))
        {
            Close();
        }
    }

    private void Close()
    {
        isOpen = false;
        OnTrophyRoadExit?.Invoke();
    }

    private float ViewWidth() => (Scroll.Viewport ?? Scroll.Rect).Size.X is > 0 and var width ? width : 1920f;

    // The road's notices stand over its title, so they cover no reward, count or arena name on the strip.
    private static void Toast(string key, Color color) => MenuManager.Instance?.Toast(Texts.Get(key), color, ToastLift);
}
