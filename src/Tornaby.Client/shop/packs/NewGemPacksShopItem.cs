using System.Numerics;
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The gem card: a snapping row of the shop's gem packs, each bought for money through the store.</summary>
public sealed class NewGemPacksShopItem : PackRowShopItem<GemPackItem, GameData.ShopGemPack>
{
    public const float Height = 560f;

    private int focusedItemIndex = -1;

    public IReadOnlyList<GameData.ShopGemPack> ShopGemPacks { get; private set; } = [];

    protected override IReadOnlyList<GameData.ShopGemPack> Packs => ShopGemPacks = PlayerProfile.shopGemPacks;

    protected override string ViewName => "GemPack";

    protected override NewShopAnalytics.ShopSection AnalyticsSection => NewShopAnalytics.ShopSection.GemPack;

    public static BaseShopItem Build()
    {
        var (node, carousel) = Frame("GemPacks", ShopSection.GemPack, Height);
        RestorePurchaseButton.Build().Pin(Spot.Right, 64, -4).SetParent(node.Find("Ribbon")!, worldPositionStays: false);
        // "Prices in" and the edition's currency, which follows the store; clear of the ribbon's rivet.
        var currency = Ui.Text(out _, Theme.Type.Small).Fitted(120).Named("Currency");
        currency.AddComponent<Editions.CurrencyText>();
        var prices = Ui.Row(Ui.Text(out _, Theme.Type.Small, Texts.Get("KEY_SHOP_PRICES_IN")).Fitted(170), currency)
            .Spaced(6).Mirrored().Named("Prices").Pin(Spot.Left, 150, -4);
        prices.SetParent(node.Find("Ribbon")!, worldPositionStays: false);
        return Attach<NewGemPacksShopItem>(node, carousel);
    }

    protected override void Awake() => PlayerProfile.OnGemPurchasedEvent += OnGemPurchased;

    protected override void OnDestroy() => PlayerProfile.OnGemPurchasedEvent -= OnGemPurchased;

    protected override GemPackItem BuildView(string name) => GemPackItem.Build(name);

    protected override void SetView(GemPackItem view, ShopItemVisibilityChecker checker, GameData.ShopGemPack pack, int index, Action tapped)
    {
        view.sivc = checker;
        view.SetData(pack, index, tapped);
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
