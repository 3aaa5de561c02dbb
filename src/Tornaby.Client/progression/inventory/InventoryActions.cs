using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Wire;

namespace Tornaby.Client.Progression;

/// <summary>
/// The inventory's requests: each spends the tool on the device at once and tells the server, which
/// checks the same against its stored state. Offline nothing is sent.
/// </summary>
public static class InventoryActions
{
    /// <summary>A hero ticket collects a hero not yet owned: it joins with one hero card.</summary>
    public static bool UseHeroTicket(UnitName hero)
    {
        if (PlayerProfile.inventory is not { } inventory || PlayerProfile.heros.ContainsKey(hero)
            || !inventory.ConsumeItemsFromInventory(ToolType.HeroTicket, 1))
        {
            return false;
        }

        PlayerProfile.AddCardToProfile(new Card(CardType.hero, hero, 1), -1, false);
        ProfileActions.Emit(Events.UseHeroTicket, WirePayload.Of(new HeroTicketRequest((int)hero)));
        return true;
    }

    /// <summary>A skin ticket of the skin's grade unlocks it for an owned hero and dresses the hero in it.</summary>
    public static bool UseSkinTicket(SkinInfo skin)
    {
        if (PlayerProfile.inventory is not { } inventory || PlayerProfile.HasSkin(skin.skinID)
            || !PlayerProfile.heros.ContainsKey((UnitName)skin.heroID)
            || InventoryItems.TicketForSkinType(skin.skinType) is not { } ticket
            || !inventory.ConsumeItemsFromInventory(ticket, 1))
        {
            return false;
        }

        ProfileActions.Emit(Events.UseSkinTicket, WirePayload.Of(new SkinTicketRequest(skin.heroID, skin.skinID, skin.skinType)));
        PlayerProfile.UnlockSkin(skin.skinID, skin.price, "Deck", useSkinTicket: true);
        Skins.SkinActions.Wear((UnitName)skin.heroID, skin.skinID);
        return true;
    }

    /// <summary>The dynamite has made every waiting chest ready: one stick is spent.</summary>
    public static void DynamiteUsed()
    {
        if (PlayerProfile.inventory?.ConsumeItemsFromInventory(ToolType.ChestsDynamite, 1) == true)
        {
            ProfileActions.Emit(Events.UnlockAllChestsWithDynamite);
        }
    }
}
