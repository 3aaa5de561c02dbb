using Tornaby.Client.Analytics;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>
/// The shop's skin-offer card: the hero alive in the skin on the skin's colours, its name, the discount, the
/// old and the offer price, and the offer's countdown; a press opens the skin pop-up at the offer's price.
/// Once the skin is the player's, bought here or anywhere, the card leaves the shop, or closes the shop's pop-up it
/// is shown in.
/// </summary>
public sealed class NewSkinOfferShopItem : BaseShopItem
{
    public const float Height = 640f;

    public ShopSkinOfferData? offer { get; private set; }

    public SkinInfo? skinInfo { get; private set; }

    public SkinOfferCardView View { get; set; } = null!;

    public static BaseShopItem Build() => SkinOfferCardLayout.Build();

    /// <summary>The card shows while the offer can be bought, is not hidden from the shop and its skin is known and not owned.</summary>
    public static bool Shows() =>
        PlayerProfile.shopSkinOffer is { shopHidden: false } current && current.RemainingSeconds > 10
        && SkinManager.GetSKinInfo(current.skinID) is { } skin && !PlayerProfile.HasSkin(skin.skinID);

    public override void Init(ShopSection section, int priority)
    {
        offer = PlayerProfile.shopSkinOffer;
        skinInfo = SkinManager.GetSKinInfo(offer?.skinID);
        isTimeBased = true;
        if (offer is not null && skinInfo is { } skin)
        {
            View.Background.SetColors(skin.bgTopColor, skin.bgBotColor);
            if (Engine.Rendering.Color.TryParseHtml(skin.marginColor, out var margin))
            {
                View.Border.Color = margin;
            }

            View.Background.ShowPicture(skin.bgLink);

            View.Name.Value = SkinDeals.LookName((UnitName)skin.heroID, skin);
            View.Discount.Value = SkinBuyPopupManager.SaleText(SkinBuyPopupManager.Discount(offer.price, skin.price));
            View.OldPrice.Value = SkinBuyPopupManager.N(skin.price);
            View.Buy.SetPrice(SkinBuyPopupManager.N(offer.price));
            View.Preview.ShowSkin(skin.skinID);
        }

        base.Init(section, priority);
    }

    public override int GetRemainigTime() => (offer?.RemainingSeconds ?? 0) - 10;

    public override void Prepare() => View.Preview.Prepare();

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

    public void OnCardClick()
    {
        if (offer is not { } current || skinInfo is not { } skin || MenuManager.Instance is not { } menu)
        {
            return;
        }

        if (!PlayerProfile.IsHeroCollected((UnitName)skin.heroID, false))
        {
            menu.Toast(Texts.Format("KEY_SKINOFFER_BUYHEROFIRST", SkinDeals.RawHeroName((UnitName)skin.heroID)), Theme.TextRed);
            return;
        }

        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.HeroSkinOffer, NewShopAnalytics.ShopAcition.Clicked, 0, false);
        GameAnalytics.NewDesignEvent("Shop:SkinOffer:Clicked:" + skin.skinID);
        menu.GetSkinBuyPopup().ShowPopup(skin, () => menu.BuySkinOffer(current, skin, OnSkinOfferBought, IsPopUp), true, current.price);
    }

    /// <summary>The skin is worn and presented on the new-skin screen, which goes back to the deck.</summary>
    public void OnSkinOfferBought(ShopSkinOfferData? bought)
    {
        if (bought is null || skinInfo is not { } skin || bought.skinID != skin.skinID || MenuManager.Instance is not { } menu)
        {
            return;
        }

        var hero = (UnitName)skin.heroID;
        if (DeckManager.Instance is { } deck)
        {
            deck.SelectActor(hero, 0f, true);
        }

        menu.GotoNewSkinMenu(skin, MenuState.Deck, null, MenuState.NewHero);
        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.HeroSkinOffer, NewShopAnalytics.ShopAcition.Purchased, 0, false);
        GameAnalytics.NewDesignEvent("Shop:SkinOffer:Purchased:" + skin.skinID, bought.price);
        GameAnalytics.NewDesignEvent("SkinPurchase:Shop:" + SkinPurchases.Arena() + ":" + skin.skinID + ":" + skin.skinType, bought.price);
    }

    protected override void Awake() => PlayerProfile.OnNewSkinCollectedEvent += OnNewSkinCollected;

    protected override void OnDestroy() => PlayerProfile.OnNewSkinCollectedEvent -= OnNewSkinCollected;

    private void OnNewSkinCollected(string skinID)
    {
        if (skinID != offer?.skinID)
        {
            return;
        }

        if (IsPopUp)
        {
            Popup.ShopPopUp.CloseFor(this);
            return;
        }

        NewShopManager.Current?.RemoveItem(item);
    }
}
