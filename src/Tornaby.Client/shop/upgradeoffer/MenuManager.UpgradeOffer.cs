using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.UpgradeOffer;
using Tornaby.Engine.Core;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The hero-upgrade offer's pop-up and its purchase, as the menu names them.</summary>
public sealed partial class MenuManager
{
    private ShopHeroUpgradePopupManager? heroUpgradePopup;

    public ShopHeroUpgradePopupManager GetShopHeroUpgradePopupManager() =>
        heroUpgradePopup is { } made && made.Exists() ? made : heroUpgradePopup = ShopHeroUpgradePopupLayout.Build();

    /// <summary>
    /// The offer is gone at once; the upgrade screen plays every card it raises, and only when that ends does
    /// the hero take its levels and the gems go. The server is told at once and answers nothing.
    /// </summary>
    public void OnUpgradeHeroBought(Hero maxedHero, HeroUpgradeOffer offer)
    {
        PlayerProfile.RemoveHeroUpgradeOffer();
        OnOpenDeckEvent?.Invoke();
        GotoUpgrade();
        SocketIOComponent.Instance?.Emit(Events.BuyItems, WirePayload.Of(new BuyRequest(HeroUpgradeOfferItemType, 0)));
        if (CardUpgradeMenu.Find() is { } upgrade)
        {
            upgrade.PlayHeroUpgrade(maxedHero, () => PlayerProfile.UpgradeHeroToMax(maxedHero, offer));
        }
        else
        {
            PlayerProfile.UpgradeHeroToMax(maxedHero, offer);
        }
    }

    /// <summary>The "buyitems" item type of the hero-upgrade offer.</summary>
    public const int HeroUpgradeOfferItemType = 7;
}
