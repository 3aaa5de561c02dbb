using Tornaby.Client.GameData;

namespace Tornaby.Client.Deck;

/// <summary>The device's notes about heads: heroes looked at once, and a new skin not looked at yet.</summary>
public static class DeckPrefs
{
    public const string SeenKey = "isHeroSeen";
    public const string NewSkinKey = "newSkin";

    public static bool Seen(UnitName hero) => PlayerProfile.DevicePrefs.GetInt(SeenKey + hero, 0) != 0;

    public static void SetSeen(UnitName hero) => PlayerProfile.DevicePrefs.SetInt(SeenKey + hero, 1);

    public static string NewSkin(UnitName hero) => PlayerProfile.DevicePrefs.GetString(NewSkinKey + hero, "");

    public static void SetNewSkin(UnitName hero, string skinID) => PlayerProfile.DevicePrefs.SetString(NewSkinKey + hero, skinID);

    public static void ClearNewSkin(UnitName hero) => PlayerProfile.DevicePrefs.SetString(NewSkinKey + hero, "");
}
