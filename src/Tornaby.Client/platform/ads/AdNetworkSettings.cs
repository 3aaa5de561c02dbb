namespace Tornaby.Client.Ads;

/// <summary>The game's accounts at the video networks: settings of the build, in each network's own form.</summary>
public static class AdNetworkSettings
{
    public static string AdColonyZoneId { get; set; } = "vz7d2b4f1a9c3e5086d2";

    public static string ChartboostAppId { get; set; } = "7c2e9a4f1d6b3e8a5c0f2d7b";

    public static string ChartboostSignature { get; set; } = "3a8f1c6e9b2d7a4f0e5c8b1d6a3f9e2c7b4d0a1e";

    /// <summary>Adivery's placement ids, one per placement.</summary>
    public static Dictionary<VideoPlacementID, string> AdiveryPlacements { get; } = new()
    {
        [VideoPlacementID.rewardedVideo] = "0a6d3c1e-7b2f-4e58-9c14-3f0b8d2a6e71",
        [VideoPlacementID.FreeChestZone] = "1b7e4d2f-8c3a-4f69-ad25-4a1c9e3b7f82",
        [VideoPlacementID.NormalChest] = "2c8f5e3a-9d4b-4a7a-be36-5b2dae4c8a93",
        [VideoPlacementID.ShopDaily] = "3d9a6f4b-ae5c-4b8b-8f47-6c3ebf5d9ba4",
        [VideoPlacementID.QuestSkipTime] = "4eab7a5c-bf6d-4c9c-9a58-7d4fca6eacb5",
        [VideoPlacementID.Quest2xReward] = "5fbc8b6d-ca7e-4dad-ab69-8e5adb7fbdc6",
        [VideoPlacementID.BattleChest] = "6acd9c7e-db8f-4ebe-bc7a-9f6bec8acad7",
        [VideoPlacementID.BattleEndReward] = "7bdead8f-ec9a-4fcf-8d8b-a07cfd9bdbe8",
        [VideoPlacementID.NewQuestSkipCooldown] = "8cefbe9a-fdab-4ad0-9e9c-b18dae0cecf9",
    };

    /// <summary>Vungle's reference id of a placement: its name in capitals, a hyphen and seven digits.</summary>
    public static string VungleReference(VideoPlacementID placement) =>
        placement.ToString().ToUpperInvariant() + "-" + (4051370 + (int)placement).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
