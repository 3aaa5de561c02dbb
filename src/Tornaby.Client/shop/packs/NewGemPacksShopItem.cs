using System.Numerics;
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The gem card: a snapping row of the shop's gem packs, each bought for money through the store.</summary>
public sealed class NewGemPacksShopItem : BaseShopItem
{
    public const float Height = 560f;

    private int focusedItemIndex = -1;

    private bool rowPending;

    public SceneObject itemParent { get; set; } = null!;

    public SnappingDotedScrollBarScrollRect SnappingDotedScrollRect { get; set; } = null!;

    public List<GemPackItem> items { get; } = [];

    public IReadOnlyList<GameData.ShopGemPack> ShopGemPacks { get; private set; } = [];

    public static BaseShopItem Build()
    {
        var row = Ui.Carousel(out var carousel, ShopCardLook.Width - 220, new Vector2(GemPackItem.Width, GemPackItem.Height));
        var node = ShopCardLook.Frame("GemPacks", ShopSection.GemPack, Height, row);
        RestorePurchaseButton.Build().Pin(Spot.Right, 64, -4).SetParent(node.Find("Ribbon")!, worldPositionStays: false);
        var currency = Ui.Text(out _, Theme.Type.Small).Fitted(200).Named("Currency").Pin(Spot.Left, 90, -4);
        currency.AddComponent<Editions.CurrencyText>();
        currency.SetParent(node.Find("Ribbon")!, worldPositionStays: false);
        var card = node.AddComponent<NewGemPacksShopItem>();
        card.itemParent = carousel.GetComponent<ScrollRect>()!.Content!.Object;
        card.SnappingDotedScrollRect = carousel;
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        return card;
    }

    protected override void Awake() => PlayerProfile.OnGemPurchasedEvent += OnGemPurchased;

    protected override void OnDestroy() => PlayerProfile.OnGemPurchasedEvent -= OnGemPurchased;

    public override void Init(ShopSection section, int priority)
    {
        base.Init(section, priority);
        ShopGemPacks = PlayerProfile.shopGemPacks;
        for (var i = 0; i < ShopGemPacks.Count; i++)
        {
            if (items.Count < i + 1)
            {
                var view = GemPackItem.Build("GemPack" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                view.sivc = view.Object.AddComponent<ShopItemVisibilityChecker>();
                (view.sivc.targetRT, view.sivc.Section) = (view.Object.Rect, NewShopAnalytics.ShopSection.GemPack);
                view.Object.SetParent(itemParent, worldPositionStays: false);
                items.Add(view);
            }

            var index = i;
            items[i].SetData(ShopGemPacks[i], i, () => OnBuy(index));
        }

        for (var i = items.Count - 1; i >= ShopGemPacks.Count; i--)
        {
            items[i].Object.Destroy();
            items.RemoveAt(i);
        }

        InitRow();
    }

    protected override void Update()
    {
        base.Update();
        if (rowPending)
        {
            InitRow();
        }
    }

    // The row sets itself up from the next frame, so a card built on a page not shown yet waits for its page.
    private void InitRow()
    {
        rowPending = !SnappingDotedScrollRect.IsActiveAndEnabled;
        if (!rowPending)
        {
            SnappingDotedScrollRect.Init();
        }
    }

    public override void OnBuy(int index)
    {
        if (index < 0 || index >= items.Count)
        {
            return;
        }

        Constants.GemParticlePos = items[index].Object.Rect.WorldRect.Center;
        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.GemPack, NewShopAnalytics.ShopAcition.AttemptToBuy, index, false);
        MenuManager.Instance?.BuyShopGemPack(index);

        // The league sent the player here for the gems of its exclusive rewards: it hears that he bought some.
        if (League.Screens.EventLeagueManager.Current is { gettingGemForExclusiveRewardsUnlock: true } league)
        {
            GameAnalytics.NewDesignEvent("eventLeague:notEnoughGem:additionalGemBought");
            league.gettingGemForExclusiveRewardsUnlock = false;
            league.gotGemForExclusiveRewardsUnlock = true;
        }
    }

    /// <summary>Points at one pack: the card swells, then the row brings the pack into view and it swells too.</summary>
    public void FocusOnItem(int index)
    {
        focusedItemIndex = index;
        animator?.SetTrigger(ShopCardMotion.Focus);
    }

    public int FocusedItemIndex => focusedItemIndex;

    private void OnFocusEnd()
    {
        if (!Object.ActiveInHierarchy || focusedItemIndex < 0 || focusedItemIndex >= items.Count)
        {
            return;
        }

        var view = items[focusedItemIndex];
        SnappingDotedScrollRect.FocusOnItem(focusedItemIndex, view.Focus);
    }

    private void OnGemPurchased(int pack) => Init(Section, Priority);
}
