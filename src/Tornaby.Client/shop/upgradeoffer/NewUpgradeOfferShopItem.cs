using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.UpgradeOffer;

/// <summary>
/// The shop's hero-upgrade card: the hero alive, its four cards with the levels the offer takes them to, the
/// price before and after the discount and the countdown. Any change to the hero's cards prices it again; an
/// offer that no longer raises anything, ran out or was bought leaves the shop, or closes the shop's pop-up the
/// card is shown in.
/// </summary>
public sealed class NewUpgradeOfferShopItem : BaseShopItem
{
    public const float Height = 620f;

    public HeroUpgradeOffer? offer { get; private set; }

    public Hero maxedHero { get; private set; }

    public UnitName unitName { get; private set; }

    public UpgradeOfferCardView View { get; set; } = null!;

    public static BaseShopItem Build() => UpgradeOfferCardLayout.Build();

    /// <summary>The card shows while the offer runs and its hero's cards allow an upgrade.</summary>
    public static bool Shows() =>
        PlayerProfile.heroUpgradeOffer is { IsRunning: true } current && PlayerProfile.IsHeroCollected(current.heroID, false)
        && UpgradeOfferPrices.Price(PlayerProfile.CalcMaxUpgradedHero(current.heroID), current) > 0;

    public override void Init(ShopSection section, int priority)
    {
        if (isInfoOpen)
        {
            animator?.SetTrigger("InInfo");
        }

        offer = PlayerProfile.heroUpgradeOffer;
        isTimeBased = true;
        if (offer is { } current)
        {
            unitName = current.heroID;
            maxedHero = PlayerProfile.CalcMaxUpgradedHero(unitName);
            for (var i = 0; i < View.Rows.Length; i++)
            {
                View.Rows[i].Fill(unitName, UpgradeOfferCard.Kinds[i], maxedHero);
            }

            View.Preview.ShowHero(unitName);
            var price = UpgradeOfferPrices.Price(maxedHero, current);
            View.Buy.SetPrice(UpgradeOfferPrices.N(price));
            View.OldPrice.Value = UpgradeOfferPrices.N(UpgradeOfferPrices.Original(price, current.offRate));
            View.Discount.Value = UpgradeOfferPrices.Discount(current.offRate);
            View.Name.Value = Progression.Skins.SkinDeals.HeroName(unitName);
        }

        base.Init(section, priority);
    }

    public override int GetRemainigTime() => offer?.GetTimeOut() ?? -1;

    public override void EnableRendering()
    {
        View.Preview.Allowed = true;
        base.EnableRendering();
    }

    public override void DisableRendering()
    {
        View.Preview.Allowed = false;
        base.DisableRendering();
    }

    public void OnBuyClick()
    {
        if (offer is not { } current || MenuManager.Instance is not { } menu)
        {
            return;
        }

        menu.GetShopHeroUpgradePopupManager().ShowMessage(current, BuyUpgradeOffer);
        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.UpgradeOffer, NewShopAnalytics.ShopAcition.Clicked, 0, false);
    }

    /// <summary>The pop-up's buy: too few gems open the not-enough-gems box, otherwise the upgrade is bought.</summary>
    public void BuyUpgradeOffer()
    {
        if (offer is not { } current || MenuManager.Instance is not { } menu)
        {
            return;
        }

        var price = UpgradeOfferPrices.Price(maxedHero, current);
        if (PlayerProfile.gem < price)
        {
            menu.ShowPopupForShop(price, IsPopUp ? SkinOffer.SkinPurchases.CloseShopPopUp : null);
            return;
        }

        if (IsPopUp)
        {
            SkinOffer.SkinPurchases.CloseShopPopUp();
        }

        menu.OnUpgradeHeroBought(maxedHero, current);
        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.UpgradeOffer, NewShopAnalytics.ShopAcition.Purchased, 0, false);
    }

    /// <summary>A change to this hero's cards: priced again, or gone when it no longer raises anything.</summary>
    public void OnCardsCountChanged(UnitName hero, CardType cardType)
    {
        if (hero != unitName)
        {
            return;
        }

        offer = PlayerProfile.heroUpgradeOffer;
        if (offer is { IsRunning: true } current)
        {
            if (UpgradeOfferPrices.Price(PlayerProfile.CalcMaxUpgradedHero(current.heroID), current) > 0)
            {
                if (IsPopUp)
                {
                    InitPopUp();
                }
                else
                {
                    Init(Section, Priority);
                }

                return;
            }

            PlayerProfile.RemoveHeroUpgradeOffer();
        }

        if (IsPopUp)
        {
            Popup.ShopPopUp.CloseFor(this);
            return;
        }

        NewShopManager.Current?.RemoveItem(item);
    }

    protected override void Awake()
    {
        PlayerProfile.OnHeroCardsCollectedEvent += OnCardsCountChanged;
        PlayerProfile.OnHeroOrAbilityUpgradedEvent += OnCardsCountChanged;
        PlayerProfile.OnHeroCardsPurchasedEvent += OnCardsCountChanged;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnHeroCardsCollectedEvent -= OnCardsCountChanged;
        PlayerProfile.OnHeroOrAbilityUpgradedEvent -= OnCardsCountChanged;
        PlayerProfile.OnHeroCardsPurchasedEvent -= OnCardsCountChanged;
    }
}

/// <summary>The hero-upgrade card's parts, filled where its layout builds them.</summary>
public sealed record UpgradeOfferCardView(SkinPreview Preview, UpgradeOfferCard[] Rows, Text Name, Text Discount, Text OldPrice, Kit.KitButton Buy);
