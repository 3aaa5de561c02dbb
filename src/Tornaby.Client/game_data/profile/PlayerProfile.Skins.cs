using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>Skins: choosing one for an owned hero (kept on the device, as the server does not hold the choice) and unlocking one.</summary>
public static partial class PlayerProfile
{
    /// <summary>Dresses an owned hero in an owned skin; null returns it to its own look. Anything else is ignored.</summary>
    public static void SetHeroSkinID(UnitName heroID, string? skinID)
    {
        if ((skinID is not null && !HasSkin(skinID)) || !heros.TryGetValue(heroID, out var hero))
        {
            return;
        }

        hero.skinID = skinID;
        heros[heroID] = hero;
        changedSkins ??= JSONObject.CreateObject();
        changedSkins.SetField(Invariant((int)heroID), JSONObject.Create(skinID));
        SecurePrefs.SetString(ChangedSkinsKey, changedSkins.Print());
    }

    public static JSONObject GetChangedSkins() => changedSkins;

    /// <summary>Adds a skin to the owned ones, for gems or a ticket (which takes no gems); an owned skin changes nothing.</summary>
    public static void UnlockSkin(string skinID, int price, string location, bool useSkinTicket)
    {
        if (HasSkin(skinID))
        {
            return;
        }

        unlockedSkins.Add(skinID);
        if (price > 0 && !useSkinTicket)
        {
            gem -= price;
        }

        RaiseNewSkinCollected(skinID);
    }

    public static int[] GetDeck() => deck;
}
