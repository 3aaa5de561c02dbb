using Tornaby.Client.Core.Device;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Shop;

/// <summary>
/// The shop page's controller: it builds the cards of the shop document in the server's order within the
/// five sections, enters each card when first seen, lights the section crossing 60 % of the screen's height
/// in the shortcut bar, scrolls to a section or a card, removes cards that leave and handles the way back.
/// </summary>
public sealed partial class NewShopManager : Behaviour
{
    /// <summary>The shop page of the running menu, or null before it was built.</summary>
    public static NewShopManager? Current { get; private set; }

    public NewShopSectionShortcut shortcut { get; set; } = null!;

    public float moveDuration { get; set; } = 1f;

    public AnimationCurve moveCurve { get; set; } = AnimationCurve.FromEase(Ease.InOutCubic);

    public float exitDelay { get; set; } = 0.4f;

    public ScrollRect sr { get; set; } = null!;

    /// <summary>The side margin for a screen's width over its height.</summary>
    public AnimationCurve marginCurve { get; set; } = new(new Keyframe(1.33f, 0f), new Keyframe(1.78f, 0f), new Keyframe(2.4f, 60f));

    public VerticalLayoutGroup vlg { get; set; } = null!;

    public List<BaseShopItem> items { get; } = [];

    public List<ShopSection> shopSections { get; } = [];

    public bool isExiting { get; private set; }

    public bool canReload { get; private set; }

    protected override void Awake()
    {
        Current = this;
        PlayerProfile.OnShopReloadedEvent += OnShopReloaded;

        // The league's cards show once its pack is down and while it runs, and the competitive card goes once bought.
        PlayerProfile.OnEventLeagueAssetBundleDownloadEvent += ReloadShop;
        PlayerProfile.OnEventLeagueBeginEvent += ReloadShop;
        PlayerProfile.OnCompetitiveEventLeagueBoughtEvent += ReloadShop;
        MenuManager.OnShopOpenEvent += OnShopOpen;
        if (MenuManager.Instance?.GetComponent<BackButtonController>() is { } back)
        {
            back.PageBack[MenuState.Shop] = OnBackClick;
        }
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        PlayerProfile.OnShopReloadedEvent -= OnShopReloaded;
        PlayerProfile.OnEventLeagueAssetBundleDownloadEvent -= ReloadShop;
        PlayerProfile.OnEventLeagueBeginEvent -= ReloadShop;
        PlayerProfile.OnCompetitiveEventLeagueBoughtEvent -= ReloadShop;
        MenuManager.OnShopOpenEvent -= OnShopOpen;
        if (Current == this)
        {
            Current = null;
        }
    }

    protected override void Update()
    {
        RunPendingScroll();
        var entering = false;
        foreach (var card in items)
        {
            var rect = card.GetRectTransform();
            if (!card.HasEntered && rect.IsVisibleFrom())
            {
                card.Enter();
                entering = true;
            }

            if (rect.IsInHeight(0.6f))
            {
                shortcut.SetHighlightPos(card.Section);
            }
        }

        // A frame a card enters in has its own drawing to do.
        if (!entering)
        {
            WarmNextCard();
        }
    }

    private readonly HashSet<BaseShopItem> warmed = [];
    private int recheckAt;

    // One card a frame, in the list's order, of those still waiting to enter: drawn once unseen and made ready
    // (a skin offer's hero model), so that the frame it enters in finds the graphics driver's programs, its
    // textures and its pieces made. Once each was, the waiting cards are looked at again in turn, one a frame:
    // one whose look changed while it waited (its carousel's arrows hidden after it was drawn) has its picture
    // made anew before it comes into sight.
    private void WarmNextCard()
    {
        BaseShopItem? next = null;
        for (var i = 0; i < items.Count; i++)
        {
            var card = items[(recheckAt + i) % items.Count];
            if (card.HasEntered)
            {
                continue;
            }

            if (warmed.Add(card))
            {
                RenderPipeline.Warm(card.GetRectTransform());
                card.Prepare();
                return;
            }

            if (next is null)
            {
                next = card;
                recheckAt = (recheckAt + i + 1) % items.Count;
            }
        }

        if (next is not null)
        {
            RenderPipeline.Recheck(next.GetRectTransform());
        }
    }

    /// <summary>Rebuilds once the first build has run.</summary>
    public void ReloadShop()
    {
        if (canReload)
        {
            Init();
        }
    }

    public void OnShopReloaded() => Init();

    public void OnShopOpen() => ScrollToTop();

    /// <summary>The first card of a kind, or null.</summary>
    public BaseShopItem? Find(ShopItem kind) => items.Find(c => c.Item == kind);

    private void ScrollToTop()
    {
        StopScroll();
        sr.StopMovement();
        sr.Content!.AnchoredPosition = new System.Numerics.Vector2(sr.Content.AnchoredPosition.X, 0);
    }
}
