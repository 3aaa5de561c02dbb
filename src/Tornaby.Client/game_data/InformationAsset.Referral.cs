/*
 * Holds the referral settings, built in until a readable cached text replaces them whole, and
 * derives a level limit from their awards.
 */
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    public ReferralConfig referralConfig = ReferralConfig.BuiltIn();

    public void PopulateReferralConfig()
    {
        var text = Cache.Get(ConfigNames.ReferralConfig);
        // Empty text, a failed read or a JSON null keeps the current settings.
        if (text.Length > 0 && JsonRecords.TryRead<ReferralConfig>(text, out var read) && read is not null)
        {
            referralConfig = read;
        }
    }

    public int GetMaxXpLevelToSubmitReferral() => ReferralLevels.Top(referralConfig.awards.Select(award => award.level));
}
