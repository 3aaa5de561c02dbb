using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Donations;

/// <summary>The player's card-donation state: today's and this week's donations and the latest request.</summary>
public sealed class DonationInfo
{
    public bool isDonationFeatureAvailable;
    public int dailyBasicAbDonatedCount;
    public int dailySpecialAbDonatedCount;
    public int totalWeeklyDonations;
    public DonationRequest? donationRequest;
    public DateTimeOffset receivedTime;

    public static DonationInfo? FromJson(JSONObject? json)
    {
        var info = JsonRecords.Read<DonationInfo>(json);
        if (info is not null)
        {
            info.receivedTime = Clock.UtcNow;
        }

        return info;
    }

    /// <summary>Seconds until a new request is free, counted on the local clock from the reading; negative once passed.</summary>
    public double GetremainingSecondsToFreeRequest() =>
        donationRequest is null ? -1 : (receivedTime.AddSeconds(donationRequest.remainingSecondsToFreeRequest) - Clock.UtcNow).TotalSeconds;

    /// <summary>The gems that skip what is left of the wait.</summary>
    public int CalculateNeededGem() => Math.Max(0, InformationAsset.Instance.NeededGemForTime(Math.Max(0, GetremainingSecondsToFreeRequest())));
}
