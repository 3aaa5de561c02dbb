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

    /// <summary>For pictures: announces these catalogue skins (ids joined by commas) as new.</summary>
    public static void Announce(string skinIDs)
    {
        var skins = skinIDs.Split(',').Select(SkinManager.GetSKinInfo).OfType<GameData.SkinInfo>().ToArray();
        foreach (var skin in skins)
        {
            skin.isNew = true;
        }

        MenuManager.Instance?.ShowSkinAnouncement(skins);
    }

    /// <summary>For pictures: this device's copy of the shop offers the skin at a price for an hour.</summary>
    public static void OfferSkin(string skinID, int price) =>
        PlayerProfile.shopSkinOffer = new Shop.SkinOffer.ShopSkinOfferData { offerID = "picture", skinID = skinID, price = price, timeoutSeconds = 3600, receivedTime = Clock.UtcNow };

    /// <summary>For pictures: the skin pop-up, at the offer's price when <paramref name="offerPrice"/> is above 0.</summary>
    public static void ShowSkinPopup(string skinID, int offerPrice) =>
        MenuManager.Instance?.GetSkinBuyPopup().ShowPopup(SkinManager.GetSKinInfo(skinID), null, offerPrice > 0, offerPrice);

    /// <summary>For pictures: this device's copy of the hero holds cards for several levels, and the shop offers them at once.</summary>
    public static void OfferUpgrade(int hero)
    {
        if (!PlayerProfile.heros.TryGetValue((GameData.UnitName)hero, out var owned))
        {
            return;
        }

        (owned.ab1CollectedCount, owned.heroCollectedCount, owned.ab3CollectedCount) = (60, 60, 2);
        PlayerProfile.heros[(GameData.UnitName)hero] = owned;
        PlayerProfile.heroUpgradeOffer = new Shop.Offers.HeroUpgradeOffer { heroID = (GameData.UnitName)hero, timeOutSeconds = 3600, recivedTime = Clock.UtcNow };
    }

    /// <summary>Scrolls the shop to a card as its own shortcuts do (a kind's name, as "HeroSkinOffer").</summary>
    public static void ShowCard(string kind) => Shop.NewShopManager.Current?.MoveToItem(Enum.Parse<Shop.ShopItem>(kind));
}
