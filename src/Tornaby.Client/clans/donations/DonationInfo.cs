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
}
