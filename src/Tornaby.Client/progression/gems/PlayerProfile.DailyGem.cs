using Tornaby.Client.Progression.Gems;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>The daily-gem offer and the offer wall that earns gems.</summary>
public static partial class PlayerProfile
{
    public static DailyGem? dailyGem;
    public static FreeGem? freeGem;
    public static bool hasClaimedRateReward;

    /// <summary>The daily-gem button and panel redraw here, before the notification.</summary>
    public static event Action? onDailyGemChange;

    /// <summary>Replaces the daily gem from its JSON text; an unreadable text keeps the old record.</summary>
    public static void SetDailyGem(string? jsonString)
    {
        if (jsonString is null)
        {
            dailyGem = null;
            onDailyGemChange?.Invoke();
            return;
        }

        try
        {
            var read = JsonRecords.Read<DailyGem>(jsonString) ?? throw new JsonRecordException("no document");
            read.receivedTime = Now;
            dailyGem = read;
        }
        catch (Exception exception) when (exception is JsonRecordException or System.Text.Json.JsonException or FormatException or OverflowException)
        {
            Log.Error($"Can not deserialize json to DailyGem. message = {exception.Message}");
            return;
        }

        onDailyGemChange?.Invoke();
    }
}
