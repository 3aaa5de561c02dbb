/*
 * Keeps one tile for each non-null entry of the player's daily offer and carries a pressed tile
 * through to its purchase. Build makes the card, Init loads the offers, and the profile notices
 * followed from Start to OnDestroy load them again. A press enters at OnAttempToBuy, which stores
 * chosenItem and chosenIndex; the later steps run from pop-up callbacks and read those fields.
 * Gifts end in Claim, while cards pass the gold or gem check and reach BuyOffer, which buys when
 * the reward view calls back. The indexes passed along are positions in the offer list, not in the
 * tile list.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Ads;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;
using Offer = Tornaby.Client.Shop.Daily.DailyOfferItem;

namespace Tornaby.Client.Shop.Daily.Tiles;

/// <summary>
/// Today's specials: the day's gifts and cards as tiles in a carousel, counting down to the shop's refresh. A gift
/// is claimed at once or after a video; cards open their pop-up and are bought for gold or gems.
/// </summary>
public sealed class NewDailyOffersShopItem : BaseShopItem
{
    public const float Height = 640f;

    /// <summary>The least time to the refresh in which a video may still pay a gift.</summary>
    public const int VideoRefreshMargin = 46;


    public SceneObject itemParent { get; set; } = null!;

    public SnappingDotedScrollBarScrollRect SnappingDotedScrollRect { get; set; } = null!;

    public List<DailyOfferItem> items { get; } = [];

    public DailyOffer? dailyOffer { get; private set; }

    public Offer? chosenItem { get; private set; }

    /// <summary>
    /// Position of chosenItem in the day's offer list, set together with it; −1 until a tile is
    /// chosen. Reloads leave both as they are, so a callback that runs later keeps its own copy of
    /// the index.
    /// </summary>
    public int chosenIndex { get; private set; } = -1;

    public bool isInited { get; private set; }

    /// <summary>Where the video box and the video are asked from; tests put their own in.</summary>
    public static Func<bool> IsVideoAvailable { get; set; } = () => VideoAdManager.IsAdAvailable(VideoPlacementID.ShopDaily);

    /// <summary>
    /// The callback is told whether the video was completed; only true pays the gift.
    /// </summary>
    public static Action<Action<bool>> PlayVideo { get; set; } = done => VideoAdManager.PlayVideo(VideoPlacementID.ShopDaily, done);

    public static BaseShopItem Build()
    {
        var row = Ui.Carousel(out var carousel, ShopCardLook.Width - 220, new Vector2(DailyOfferItem.Width, DailyOfferItem.Height));
        var time = Ui.Row(Ui.Icon(IconKind.Hourglass, 40), Ui.Text(out var remaining, Theme.Type.Body).Fitted(260))
            .Spaced(Theme.Space.Tight).Named("Timer");
        var body = Ui.Column(time, row).Spaced(Theme.Space.Tight);
        var node = ShopCardLook.Frame("TodaySpecial", ShopSection.TodaySpecial, Height, body);
        var card = node.AddComponent<NewDailyOffersShopItem>();
        // Tiles are parented to the scroll content, so the carousel moves them.
        card.itemParent = carousel.GetComponent<ScrollRect>()!.Content!.Object;
        card.SnappingDotedScrollRect = carousel;
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        (card.isTimeBased, card.timeSection, card.remainingTimeText) = (true, time, remaining);
        return card;
    }

    public override void Init(ShopSection section, int priority)
    {
        base.Init(section, priority);
        ReloadOffers();
        SnappingDotedScrollRect.InitWhenShown();
        // Set after the load above, so the tiles of that first load get false in SetData and those
        // of later reloads get true.
        isInited = true;
    }

    public override int GetRemainigTime() => PlayerProfile.GetShopTimeOut();

    public void ReloadOffers()
    {
        dailyOffer = PlayerProfile.shopDailyOffer;
        SetItems();
    }

    /// <summary>
    /// The arguments of this overload and the next are ignored; they only match the signatures of
    /// the notices in Follow.
    /// </summary>
    public void ReloadOffers(int _) => ReloadOffers();

    public void ReloadOffers(UnitName hero, CardType type) => ReloadOffers();

    private void SetItems()
    {
        // No offer counts as an empty list, so the last loop then removes all tiles.
        var offers = dailyOffer?.dailyOfferItems ?? [];
        var shown = 0;
        for (var i = 0; i < offers.Count; i++)
        {
            // A null entry gets no tile, so shown can fall behind i: with A, null, B, the offer B
            // has i = 2 but fills items[1].
            if (offers[i] is not { } offer)
            {
                continue;
            }

            // Existing tiles are refilled in place; one is built only when the list is too short.
            if (items.Count < shown + 1)
            {
                var view = DailyOfferItem.Build("DailyOffer" + shown.ToString(CultureInfo.InvariantCulture));
                view.Object.SetParent(itemParent, worldPositionStays: false);
                items.Add(view);
            }

            // The loop has a single i that every lambda would share, so after three offers each
            // tile would report 3. The copy keeps each tile's own offer index.
            var index = i;
            items[shown].SetData(offer, index, isInited, () => OnAttempToBuy(index));
            shown++;
        }

        // Runs backwards so that removing a tile does not shift those still to be visited: with
        // five tiles and three shown, 4 goes, then 3.
        for (var i = items.Count - 1; i >= shown; i--)
        {
            items[i].Object.Destroy();
            items.RemoveAt(i);
        }
    }

    /// <summary>A tile pressed: locked, a card's pop-up, a free gift at once, or the video box for the other gifts.</summary>
    public void OnAttempToBuy(int index)
    {
        if (dailyOffer?.Item(index) is not { } item || MenuManager.Instance is not { } menu)
        {
            return;
        }

        (chosenItem, chosenIndex) = (item, index);
        // Stands before the gift check, so gifts are held back too. With neededXp 100, experience
        // 99 is refused and 100 passes.
        if (PlayerProfile.experience < item.neededXp)
        {
            menu.Toast(Texts.Get("KEY_DAILY_OFFER_AVAILABLE_XP_WARN"), Constants.whiteColor);
            return;
        }

        if (!item.IsGift)
        {
            // Nothing is bought yet: the pop-up keeps BuyDailyOfferItem and runs it from its buy
            // button.
            menu.GetDailyOfferCardsPopup().ShowMessage(item, index, BuyDailyOfferItem);
            Register(NewShopAnalytics.ShopAcition.Clicked);
            return;
        }

        if (item.IsFreeHalf())
        {
            GameAnalytics.NewDesignEvent("DailyReward:ClaimedForFree");
            Claim();
            return;
        }

        if (!IsVideoAvailable())
        {
            menu.Toast(Texts.Get("KEY_NO_VIDEO_AVAILABLE"), Constants.whiteColor);
            DesignEvents.Send(VideoEvent("AdNotAvailable"));
            return;
        }

        Register(NewShopAnalytics.ShopAcition.Clicked);
        menu.popupMessage.ShowMessage(Texts.Get("KEY_REWARD"), Texts.Get("KEY_WATCH_DAILY_OFFER_VIDEO"), "", "", false, IconKind.Play, null, AcceptShowVideoAd);
    }

    /// <summary>The video box accepted: too near the refresh nothing plays, as the list is about to change.</summary>
    public void AcceptShowVideoAd()
    {
        // Checked again on acceptance, since time has passed while the box was open: a remaining
        // time of 45 stops here, 46 goes on.
        if (chosenItem is not { IsGift: true } || PlayerProfile.GetShopTimeOut() < VideoRefreshMargin)
        {
            return;
        }

        // Copied because another tile may be chosen while the video plays. The callback looks the
        // index up in the offers as they are by then, and restores the chosen pair because
        // BuyDailyOfferItem reads the fields.
        var index = chosenIndex;
        DesignEvents.Send(VideoEvent("Play"));
        PlayVideo(completed =>
        {
            if (!completed || dailyOffer?.Item(index) is not { } item)
            {
                return;
            }

            (chosenItem, chosenIndex) = (item, index);
            BuyDailyOfferItem();
            GameAnalytics.NewDesignEvent("DailyReward:ClaimedByVideo");
            DesignEvents.Send(VideoEvent("Reward"));
            Register(NewShopAnalytics.ShopAcition.WatchedAd);
        });
    }

    /// <summary>Buys the chosen item: gold prices may be made up with gems, the rest is paid in gems.</summary>
    public void BuyDailyOfferItem()
    {
        if (chosenItem is not { } item)
        {
            return;
        }

        if (chosenIndex >= 0 && chosenIndex < items.Count)
        {
            // Searched by offer index, as null entries shift the tiles: with null, A, B, offer 1
            // is tile 0. Without a match the result is −1 and the first tile serves as the
            // particles' origin.
            var at = items.FindIndex(t => t.sivc?.index == chosenIndex);
            Constants.GemParticlePos = Constants.GoldParticlePos = items[Math.Max(0, at)].Object.Rect.WorldRect.Center;
        }

        if (item.costType == CostType.Gold && !item.IsGift)
        {
            BuyByGold(item);
            return;
        }

        // Gifts and gem prices come here; the check for enough gems reads the argument only for
        // gold prices, so −1 plays no part in it.
        BuyDailyOfferItemByGem(-1);
    }

    private void BuyByGold(Offer item)
    {
        if (PlayerProfile.gold >= item.cost)
        {
            BuyOffer();
            return;
        }

        // Only the missing gold is converted: a cost of 500 with 300 gold held asks for the gems
        // worth 200 gold.
        var gems = PlayerProfile.NeededGemForGold(item.cost - PlayerProfile.gold);
        MenuManager.Instance?.popupMessage.ShowMessage(
            Texts.Get("KEY_NOT_ENOUGH_COINS"), Texts.Get("KEY_BUY_COIN_BY_GEM"), "", Constants.FormatString(gems.ToString(CultureInfo.InvariantCulture)),
            PlayerProfile.gem < gems, IconKind.Gem, null, () => BuyDailyOfferItemByGem(gems));
    }

    public void BuyDailyOfferItemByGem(int neededGem)
    {
        if (chosenItem is not { } item)
        {
            return;
        }

        // A gift passes whatever its cost type. A gold price needs neededGem gems, the amount
        // worked out in BuyByGold, and a gem price needs the item's own cost; holding exactly
        // enough passes.
        var enough = item.IsGift
            || (item.costType == CostType.Gold && PlayerProfile.gem >= neededGem)
            || (item.costType == CostType.Gem && PlayerProfile.gem >= item.cost);
        if (!enough)
        {
            MenuManager.Instance?.ShowPopupForShop(neededGem);
            return;
        }

        BuyOffer();
    }

    // Cards show what they bring first; only when that view closes is the purchase made and told.
    private void BuyOffer()
    {
        if (chosenItem is not { } item || MenuManager.Instance is not { } menu)
        {
            return;
        }

        // Copied for the callback below, which runs when the reward view closes and must buy this
        // offer even if chosenIndex has changed since.
        var index = chosenIndex;
        if (item.IsGift)
        {
            Claim();
            return;
        }

        menu.GetDailyOfferCardsPopup().CloseMessage();
        menu.GetDailyOfferReward().Init(item.heroIndex, item.amount, item.GetCardType(), () =>
        {
            // A refused purchase returns false and is not registered as Purchased.
            if (menu.BuyShopDailyOffer(index))
            {
                Register(NewShopAnalytics.ShopAcition.Purchased, index);
            }
        });
    }

    /// <summary>
    /// Buys the chosen gift without a reward view. It runs at once, so it can read chosenIndex
    /// directly; without a menu the comparison with true fails and nothing is registered.
    /// </summary>
    private void Claim()
    {
        if (MenuManager.Instance?.BuyShopDailyOffer(chosenIndex) == true)
        {
            Register(NewShopAnalytics.ShopAcition.Purchased);
        }
    }

    /// <summary>
    /// Callbacks that run late pass their own index; without one the current chosenIndex is used.
    /// </summary>
    private void Register(NewShopAnalytics.ShopAcition action, int? index = null) =>
        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.TodaySpecial, action, index ?? chosenIndex, false);

    /// <summary>
    /// For step "Play" in arena 2 without a boost this gives
    /// "Video:Play:Arena_3:DailyReward:Normal"; a missing questInfo also counts as Normal.
    /// </summary>
    private static string VideoEvent(string step) =>
        "Video:" + step + ":Arena_" + (PlayerProfile.arena + 1).ToString(CultureInfo.InvariantCulture) + ":DailyReward"
        + (PlayerProfile.questInfo?.QuestPoitBoostActiveState == true ? ":QuestBoost" : ":Normal");

    protected override void Start() => Follow(true);

    protected override void OnDestroy() => Follow(false);

    // Whatever changes what the day's offers cost or may be bought with shows them anew.
    private void Follow(bool follow)
    {
        // The same list serves both following and unfollowing, so a notice added here is also
        // dropped on destroy and cannot call a destroyed card.
        Notices.Set<Action<int>>(follow, ReloadOffers, ProfileNotices.GoldChanged, ProfileNotices.GemChanged, ProfileNotices.DailyOfferBought, ProfileNotices.ExperienceChanged);
        Notices.Set<Action<UnitName, CardType>>(follow, ReloadOffers, ProfileNotices.CardsCollected, ProfileNotices.HeroUpgraded);
    }
}
