using Tornaby.Engine;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    public ReferralConfig referralConfig = ReferralConfig.BuiltIn();

    public void PopulateReferralConfig()
    {
        var text = Cache.Get(ConfigNames.ReferralConfig);
        if (text.Length > 0 && JsonRecords.TryRead<ReferralConfig>(text, out var read) && read is not null)
        {
            referralConfig = read;
        }
    }

    public int GetMaxXpLevelToSubmitReferral()
    {
        var max = 0;
        foreach (var award in referralConfig.awards)
        {
            max = Math.Max(max, award.level);
        }

        return max;
    }
}
