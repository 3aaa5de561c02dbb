using System.Globalization;
using System.Numerics;
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The gold card: the shop's gold packs, each sold for gems after the gold pop-up's confirmation.</summary>
public sealed class NewGoldPacksShopItem : BaseShopItem
{
    private int lastIndex = -1;

    private bool rowPending;

    public SceneObject itemParent { get; set; } = null!;

    public SnappingDotedScrollBarScrollRect SnappingDotedScrollRect { get; set; } = null!;

    public List<GoldPackItem> items { get; } = [];

    public IReadOnlyList<GameData.ShopGoldPack> ShopGoldPacks { get; private set; } = [];

    public static BaseShopItem Build()
    {
        var row = Ui.Carousel(out var carousel, ShopCardLook.Width - 220, new Vector2(GemPackItem.Width, GemPackItem.Height));
        var node = ShopCardLook.Frame("GoldPacks", ShopSection.CoinPack, NewGemPacksShopItem.Height, row);
        var card = node.AddComponent<NewGoldPacksShopItem>();
        card.itemParent = carousel.GetComponent<ScrollRect>()!.Content!.Object;
        card.SnappingDotedScrollRect = carousel;
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        return card;
    }

    public override void Init(ShopSection section, int priority)
    {
        base.Init(section, priority);
        ShopGoldPacks = PlayerProfile.shopGoldPacks;
        for (var i = 0; i < ShopGoldPacks.Count; i++)
        {
            if (items.Count < i + 1)
            {
                var view = GoldPackItem.Build("GoldPack" + i.ToString(CultureInfo.InvariantCulture));
                view.sivc = view.Object.AddComponent<ShopItemVisibilityChecker>();
                (view.sivc.targetRT, view.sivc.Section) = (view.Object.Rect, NewShopAnalytics.ShopSection.CoinPack);
                view.Object.SetParent(itemParent, worldPositionStays: false);
                items.Add(view);
            }

            var index = i;
            items[i].SetData(ShopGoldPacks[i], i, () => OnAttempToBuy(index));
        }

        for (var i = items.Count - 1; i >= ShopGoldPacks.Count; i--)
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

    /// <summary>Opens the gold pop-up for pack <paramref name="index"/>; its buy button buys that pack.</summary>
    public void OnAttempToBuy(int index)
    {
        if (index < 0 || index >= ShopGoldPacks.Count || MenuManager.Instance is not { } menu)
        {
            return;
        }

        lastIndex = index;
        var pack = ShopGoldPacks[index];
        menu.GetGoldPopupMessage().ShowMessage(
            Texts.Get(GoldPackItem.Title(pack.goldPackType)),
            Constants.FormatString(pack.goldAmount.ToString(CultureInfo.InvariantCulture)),
            GoldPackItem.Picture(pack.goldPackType),
            Constants.FormatString(pack.gemCost.ToString(CultureInfo.InvariantCulture)),
            BuyGoldPack);
    }

    public void BuyGoldPack()
    {
        if (lastIndex < 0 || lastIndex >= items.Count)
        {
            return;
        }

        Constants.GoldParticlePos = items[lastIndex].Object.Rect.WorldRect.Center;
        MenuManager.Instance?.BuyShopGoldPack(lastIndex);
    }
}
