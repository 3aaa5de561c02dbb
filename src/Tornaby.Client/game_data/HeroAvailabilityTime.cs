using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

/// <summary>The countdown of an announced hero: seconds from receipt until the hero becomes available.</summary>
public sealed class HeroAvailabilityTime
{
    public float availableSeconds;

    /// <summary>When the record was read, by the game's clock.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public DateTimeOffset recivedTime;

    public UnitName unitName;

    public static HeroAvailabilityTime FromJson(JSONObject json)
    {
        var record = JsonRecords.Read<HeroAvailabilityTime>(json) ?? new HeroAvailabilityTime();
        record.recivedTime = Clock.UtcNow;
        return record;
    }

    /// <summary>Whole seconds left, cut toward zero; negative once the hero is available.</summary>
    public int RemainingSeconds() => (int)(recivedTime.AddSeconds(availableSeconds) - Clock.UtcNow).TotalSeconds;
}
