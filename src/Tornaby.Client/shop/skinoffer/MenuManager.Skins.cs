using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Skins.Announcement;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus;

/// <summary>The skins' purchases, their pop-up and their announcement, as the menu names them.</summary>
public sealed partial class MenuManager
{
    private SkinBuyPopupManager? skinBuyPopup;

    public SkinBuyPopupManager GetSkinBuyPopup() => skinBuyPopup is { } made && made.Exists() ? made : skinBuyPopup = SkinBuyPopupManager.Build();

    public void BuySkin(SkinInfo skinInfo, Action<SkinInfo>? callback) => SkinPurchases.BuySkin(skinInfo, callback);

    public void BuySkinOffer(ShopSkinOfferData offer, SkinInfo skinInfo, Action<ShopSkinOfferData>? callback, bool isPopUp) =>
        SkinPurchases.BuySkinOffer(offer, skinInfo, callback, isPopUp);

    /// <summary>Opens the announcement of these skins over an empty menu; the screen is made again each time.</summary>
    public void ShowSkinAnouncement(SkinInfo[] skins)
    {
        var screen = SkinAnouncement.Find() ?? SkinAnouncementLayout.Build();
        screen.Init(skins);
        GotoEmpty();
    }
}
