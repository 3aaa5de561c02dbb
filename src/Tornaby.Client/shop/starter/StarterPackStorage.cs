using Tornaby.Engine.Core;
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
        if (text.Length == 0)
        {
            return new Data();
        }

        if (JsonRecords.TryRead<Data>(text, out var data) && data is not null)
        {
            return data;
        }

        // A list that does not read is started afresh; the packs in it may count as new once more.
        Log.Warning("StarterPackStorage: the seen starter packs did not read and start empty");
        return new Data();
    }

    private sealed class Data
    {
        public List<string> SeenStarterPackIds { get; set; } = [];
    }
}
