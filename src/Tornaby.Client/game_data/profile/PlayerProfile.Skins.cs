using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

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

        // The changes go to the server with the next deck and are then forgotten; the choices themselves stay.
        var chosen = StoredSkins(ChosenSkinsKey);
        chosen.SetField(Invariant((int)heroID), JSONObject.Create(skinID));
        SecurePrefs.SetString(ChosenSkinsKey, chosen.Print());
        if (SkinManager.GetSKinInfo(skinID) is { } skin)
        {
            // The arena here is its index, not the number the player sees.
            GameAnalytics.NewDesignEvent("SkinUsage:" + Invariant(arena) + ":" + heroID.ToString().ToLowerInvariant() + ":" + skin.skinType + ":" + skinID);
        }
    }

    /// <summary>Adds a skin to the owned ones, for gems or a ticket (which takes no gems); an owned skin changes nothing.</summary>
    public static void UnlockSkin(string skinID, int price, string location, bool useSkinTicket)
    {
        if (HasSkin(skinID))
        {
            return;
        }

        unlockedSkins.Add(skinID);
        if (price > 0)
        {
            if (useSkinTicket)
            {
                price = 1;
            }
            else
            {
                gem -= price;
            }

            AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", price, "Purchase", "Skin_" + skinID, source: "Skins", sourceGeneral: "Skin_" + skinID);
            DevToDevAPI.InAppPurchase("Skin", "Skin_Purchase", 1, price, "Gem");
        }

        ReportSkinUnlocked(skinID, price, location);
        RaiseNewSkinCollected(skinID);
    }

    private static void ReportSkinUnlocked(string skinID, int price, string location)
    {
        var skin = SkinManager.GetSKinInfo(skinID);
        var hero = (UnitName)(skin?.heroID ?? 0);
        FlurryAPI.LogEvent("skin_purchase", new Dictionary<string, string>(StringComparer.Ordinal) { ["name"] = skinID, ["price"] = Invariant(price) });
        GameAnalytics.NewDesignEvent("SkinUnlock:" + skinID + ":arena_" + Invariant(arena + 1) + ":" + location, price);
        try
        {
            DevToDevAPI.CustomEvent("Skin_Get", new Dictionary<string, object>(StringComparer.Ordinal)
            {
                ["Source"] = location,
                ["Hero"] = hero.ToString(),
                ["Hero_Level"] = GetHero(hero, false).heroLVL,
                ["Skin"] = SkinManager.GetSkinName(skinID),
                ["Level"] = GetXpLevel(experience),
                ["Arena"] = arena + 1,
            });
        }
        catch (InvalidOperationException e)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Something went wrong with DevToDev CustomEvent. {0}, message = {1}", "Skin_Get", e.Message));
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["skinID"] = skinID,
            ["arena"] = "arena_" + Invariant(arena + 1),
            ["price"] = Invariant(price),
            ["location"] = location,
            ["heroID"] = hero.ToString(),
        };
        AppsFlyerAPI.TrackEvent("SkinUnlock", values);
        FireBaseAPI.TrackEvent("SkinUnlock", values);
    }

    public static int[] GetDeck() => deck;
}
