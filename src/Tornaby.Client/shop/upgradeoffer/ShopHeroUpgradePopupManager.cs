using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.UpgradeOffer;

/// <summary>
/// The hero-upgrade offer's confirmation: what each card becomes and the price, Buy and Cancel. A second
/// opening while open is ignored; a bought offer or a new shop closes it.
/// </summary>
public sealed class ShopHeroUpgradePopupManager : Behaviour, IBackLayer
{
    /// <summary>Above the shop's pop-up, which may hold the card it opens from; below the gem pack and the message boxes.</summary>
    public const int SortingOrder = 55;

    private Action? buyButtonCB;

    public PopupFrame Frame { get; set; } = null!;

    public Text Description { get; set; } = null!;

    public UpgradeOfferCard[] Rows { get; set; } = [];

    public Text OldPrice { get; set; } = null!;

    public KitButton BuyButton { get; set; } = null!;

    public bool isOpen { get; private set; }

    public string? lastTrigger { get; private set; }

    // It may stand over the shop's pop-up, so the back key closes it first.
    public int BackStep => BackSteps.ShopPopup - 1;

    public bool IsOpenForBack => isOpen;

    public void ShowMessage(HeroUpgradeOffer offer, Action? buy)
    {
        if (isOpen)
        {
            return;
        }

        var hero = offer.heroID;
        var name = Progression.Skins.SkinDeals.RawHeroName(hero);
        Frame.Title!.Value = Texts.Format("KEY_UPGRADEOFFER_POPUP_TITLE", name);
        Description.Value = Texts.Format("KEY_UPGRADEOFFER_POPUP_DESCRIPTION", name);
        var maxed = PlayerProfile.CalcMaxUpgradedHero(hero);
        for (var i = 0; i < Rows.Length; i++)
        {
            Rows[i].Fill(hero, UpgradeOfferCard.Kinds[i], maxed);
        }

        var price = UpgradeOfferPrices.Price(maxed, offer);
        BuyButton.SetPrice(UpgradeOfferPrices.N(price));
        OldPrice.Value = UpgradeOfferPrices.N(UpgradeOfferPrices.Original(price, offer.offRate));
        buyButtonCB = buy;
        setAnimTrigger("open");
        isOpen = true;
    }

    public void OnBuyClick()
    {
        var buy = buyButtonCB;
        CloseMessage();
        buy?.Invoke();
    }

    public void CloseMessage()
    {
        if (!isOpen)
        {
            return;
        }

        setAnimTrigger("close");
        isOpen = false;
    }

    public void CloseForBack() => CloseMessage();

    public void setAnimTrigger(string trigger)
    {
        lastTrigger = trigger;
        Frame.SetTrigger(trigger);
    }

    protected override void Awake()
    {
        PlayerProfile.OnShopHeroUpgradeBoughtEvent += CloseMessage;
        PlayerProfile.OnShopReloadedEvent += CloseMessage;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnShopHeroUpgradeBoughtEvent -= CloseMessage;
        PlayerProfile.OnShopReloadedEvent -= CloseMessage;
    }
}
