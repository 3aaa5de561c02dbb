using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Starter;

/// <summary>The starter packs this device has already been offered, kept device-wide under one key.</summary>
public static class StarterPackStorage
{
    private const string Key = "StarterPackStorage";

    public static bool HasSeen(string offerID) => Load().SeenStarterPackIds.Contains(offerID);

    public static void MarkSeen(string offerID)
    {
        var data = Load();
        if (!data.SeenStarterPackIds.Contains(offerID))
        {
            data.SeenStarterPackIds.Add(offerID);
            PlayerProfile.DevicePrefs.SetString(Key, JsonRecords.WriteText(data));
        }
    }

    private static Data Load()
    {
        var text = PlayerProfile.DevicePrefs.GetString(Key, "");
        return text.Length > 0 && JsonRecords.TryRead<Data>(text, out var data) && data is not null ? data : new Data();
    }

    private sealed class Data
    {
        public List<string> SeenStarterPackIds { get; set; } = [];
    }
}
