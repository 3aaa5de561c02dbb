using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Progression.Skins;

/// <summary>Buying a skin for gems: paid and dressed on the device at once, the server told, no answer awaited.</summary>
public static class SkinActions
{
    /// <summary>Nothing for an owned skin; too few gems open the not-enough-gems box, which leads to a pack that covers them; otherwise the skin is the hero's.</summary>
    public static bool BuySkin(SkinInfo skin)
    {
        if (PlayerProfile.HasSkin(skin.skinID))
        {
            return false;
        }

        if (PlayerProfile.gem < skin.price)
        {
            MenuAnalytics.Event("HeroDeck:Skin:NotEnoughGem:" + skin.skinID, ("value", (skin.price - PlayerProfile.gem).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            MenuManager.Instance?.ShowPopupForShop(skin.price);
            return false;
        }

        if (SocketIOComponent.Instance is { } link)
        {
            link.Emit(Events.BuySkin, WirePayload.Of(new BuySkinRequest(skin.heroID, skin.skinID)));
        }

        PlayerProfile.UnlockSkin(skin.skinID, skin.price, "Deck", useSkinTicket: false);
        Wear((UnitName)skin.heroID, skin.skinID);
        return true;
    }

    /// <summary>Dresses the hero in an owned look and keeps the choice on the device at once, as the server holds none.</summary>
    public static void Wear(UnitName hero, string? skinID)
    {
        PlayerProfile.SetHeroSkinID(hero, skinID);
        EncryptedPreferences.Default.Save();
    }
}
