using Tornaby.Client.Battle;
using Tornaby.Client.Deck;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.UpgradeOffer;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Skins.Announcement;

/// <summary>What the tools read of the skins for sale: the announcement, the skin pop-up, the offers' cards and a skin worn in battle.</summary>
public static class SkinAnouncementAutomation
{
    public static bool IsOpen() => SkinAnouncement.Find() is { IsOpen: true };

    /// <summary>The skins announced, in order, joined by commas; empty when closed.</summary>
    public static string Skins() => SkinAnouncement.Find() is { IsOpen: true } screen ? string.Join(',', screen.skinInfos.Select(static s => s.skinID)) : "";

    public static string ShownSkin() => SkinAnouncement.Find() is { IsOpen: true, currentSkinInfoIndex: >= 0 } screen ? screen.skinInfos[screen.currentSkinInfoIndex].skinID : "";

    public static bool PopupOpen() => World.FindFirst<Shop.SkinOffer.SkinBuyPopupManager>(includeInactive: true) is { isOpen: true };

    /// <summary>The skin pop-up's preview is drawing the hero.</summary>
    public static bool PopupPreviewDrawing() => World.FindFirst<Shop.SkinOffer.SkinBuyPopupManager>(includeInactive: true) is { isOpen: true } popup && popup.View.Preview.IsDrawing;

    public static bool UpgradePopupOpen() => World.FindFirst<ShopHeroUpgradePopupManager>(includeInactive: true) is { isOpen: true };

    /// <summary>The price on the hero-upgrade card, as its buy button shows it; −1 without the card.</summary>
    public static int UpgradeOfferPrice() =>
        World.FindFirst<NewUpgradeOfferShopItem>() is { offer: { } offer } card ? UpgradeOfferPrices.Price(card.maxedHero, offer) : -1;

    /// <summary>How many previews in the shop's cards are drawing now.</summary>
    public static int PreviewsDrawing() => World.FindAll<Shop.SkinOffer.SkinPreview>(includeInactive: false).Count(static p => p.IsDrawing);

    /// <summary>The skin a hero of the player's team wears in the battle, read from its figure; empty for its own look.</summary>
    public static string BattleSkin(int hero) =>
        LevelController.Instance?.GetTeam(true).Find(actor => (int)actor.actorName == hero) is { } actor && MenuModels.Figure(actor.Object) is { Art: { } art }
            && art.Name.StartsWith(SkinModels.ArtPrefix, StringComparison.Ordinal) ? art.Name[SkinModels.ArtPrefix.Length..] : "";
}
