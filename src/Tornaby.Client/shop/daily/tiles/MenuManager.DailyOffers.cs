using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Quests.Screens;
using Tornaby.Client.Shop.Daily.Tiles;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus;

/// <summary>Today's specials as the menu names them: the purchase, the card pop-up and the bought-cards view.</summary>
public sealed partial class MenuManager
{
    public const int DailyOfferRewardSortingOrder = 64;

    private ShopDailyOfferCardsPopupManager? dailyOfferCardsPopup;
    private QuestCardReward? dailyOfferReward;

    public ShopDailyOfferCardsPopupManager GetDailyOfferCardsPopup() =>
        dailyOfferCardsPopup is { } made && made.Exists() ? made : dailyOfferCardsPopup = ShopDailyOfferCardsPopupManager.Build();

    /// <summary>The card pop-up of today's specials once made, or null: what closes it makes none.</summary>
    public ShopDailyOfferCardsPopupManager? MadeDailyOfferCardsPopup => dailyOfferCardsPopup is { } made && made.Exists() ? made : null;

    /// <summary>The bought-cards view once made, or null.</summary>
    public QuestCardReward? MadeDailyOfferReward => dailyOfferReward is { } made && made.Exists() ? made : null;

    /// <summary>The shop's view of bought cards, counting the collection up.</summary>
    public QuestCardReward GetDailyOfferReward()
    {
        if (dailyOfferReward is { } made && made.Exists())
        {
            return made;
        }

        dailyOfferReward = QuestCardReward.Build();
        dailyOfferReward.Object.Named("DailyOfferReward");
        var screen = Ui.Screen("DailyOfferRewardScreen", dailyOfferReward.Object);
        screen.GetComponent<Canvas>()!.SortingOrder = DailyOfferRewardSortingOrder;
        return dailyOfferReward;
    }

    /// <summary>An item of today's specials: applied to the player state and told to the server; a refused one sends nothing.</summary>
    public bool BuyShopDailyOffer(int index) => ProfileActions.BuyDailyOffer(index);
}
