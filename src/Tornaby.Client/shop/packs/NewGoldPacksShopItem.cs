/*
 * Fills the shop's row of gold packs and runs their purchase in two steps. The base class's Init
 * reads Packs and calls SetView for each one, which makes a tap open the confirmation through
 * OnAttempToBuy. That method remembers the pack's index and passes BuyGoldPack to the pop-up,
 * whose buy button then sends the remembered index to the menu.
 */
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
public sealed class NewGoldPacksShopItem : PackRowShopItem<GoldPackItem, GameData.ShopGoldPack>
{
    private int lastIndex = -1;

    public IReadOnlyList<GameData.ShopGoldPack> ShopGoldPacks { get; private set; } = [];

    /// <summary>
    /// Each read also stores the list in ShopGoldPacks, so the index of a tapped view is looked up
    /// in the list the row was last filled from.
    /// </summary>
    protected override IReadOnlyList<GameData.ShopGoldPack> Packs => ShopGoldPacks = PlayerProfile.shopGoldPacks;

    protected override string ViewName => "GoldPack";

    protected override NewShopAnalytics.ShopSection AnalyticsSection => NewShopAnalytics.ShopSection.CoinPack;

    public static BaseShopItem Build()
    {
        var (node, carousel) = Frame("GoldPacks", ShopSection.CoinPack, NewGemPacksShopItem.Height);
        return Attach<NewGoldPacksShopItem>(node, carousel);
    }

    protected override GoldPackItem BuildView(string name) => GoldPackItem.Build(name);

    protected override void SetView(GoldPackItem view, ShopItemVisibilityChecker checker, GameData.ShopGoldPack pack, int index, Action tapped)
    {
        view.sivc = checker;
        // The base class's tapped action, which leads to OnBuy, is passed over so that a tap asks
        // for confirmation first.
        view.SetData(pack, index, () => OnAttempToBuy(index));
    }

    /// <summary>Opens the gold pop-up for pack <paramref name="index"/>; its buy button buys that pack.</summary>
    public void OnAttempToBuy(int index)
    {
        if (index < 0 || index >= ShopGoldPacks.Count || MenuManager.Instance is not { } menu)
        {
            return;
        }

        // The pop-up's callback takes no argument, so the index has to wait here until the player
        // confirms.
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
        // Init may have removed surplus views while the pop-up was open, so the index is checked
        // again, this time against the views, because the next step needs one.
        if (lastIndex < 0 || lastIndex >= items.Count)
        {
            return;
        }

        Constants.GoldParticlePos = items[lastIndex].Object.Rect.WorldRect.Center;
        MenuManager.Instance?.BuyShopGoldPack(lastIndex);
    }
}
