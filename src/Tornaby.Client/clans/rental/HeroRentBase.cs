using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Rental;

/// <summary>What every loan record carries: the owner and the hero with its levels.</summary>
public class HeroRentBase
{
    public string? ownerHid;
    public string? ownerName;
    public RentHero hero;
    public DateTimeOffset receivedDate;

    public static HeroRentBase? FromJson(JSONObject? json) => JsonRecords.Read<HeroRentBase>(json);

    /// <summary>Reads a loan record and stamps its receipt time.</summary>
    protected static T? Stamped<T>(JSONObject? json)
        where T : HeroRentBase
    {
        var record = JsonRecords.Read<T>(json);
        if (record is not null)
        {
            record.receivedDate = Clock.UtcNow;
        }

        return record;
    }

    /// <summary>Seconds left of a countdown of <paramref name="seconds"/> that started at receipt.</summary>
    protected int Left(int seconds) => (int)Math.Max(0, seconds - (long)(Clock.UtcNow - receivedDate).TotalSeconds);
}
