using Tornaby.Engine.Json;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Shop.Offers;

/// <summary>
/// Which of the shop configuration's personal-offer backgrounds an offer wears: the item's own choice, else the one
/// this device drew for the offer the first time it showed, so the card and its pop-up always agree.
/// </summary>
public static class PersonalOfferArt
{
    public const string KeyPrefix = "PersonalOfferBundleIndex_";

    public static int GetBundleIndex(JSONObject inBundleInfo, string offerID, int? assetBundleIndex)
    {
        ArgumentNullException.ThrowIfNull(inBundleInfo);
        var count = Math.Max(1, inBundleInfo.Count);
        if (assetBundleIndex is { } chosen)
        {
            return Math.Clamp(chosen, 0, count - 1);
        }

        var prefs = PlayerProfile.DevicePrefs;
        var key = KeyPrefix + offerID;
        if (prefs.GetInt(key, -1) is >= 0 and var stored)
        {
            return Math.Clamp(stored, 0, count - 1);
        }

        var drawn = CosmeticRandom.Range(0, count);
        prefs.SetInt(key, drawn);
        return drawn;
    }
}
