using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.Clans.Donations;

/// <summary>
/// The "donationConfig" section of the clan game data. Only the arena table is consulted here: whether donations
/// are on, how long a request waits and the gold they pay reach the player in his own donation state and answers.
/// </summary>
public sealed class DonationConfig
{
    public bool isDonationFeatureAvailable;
    public long donationRequestDurationInMsec;
    public int goldPerBasicAbilityDonation;
    public int goldPerSpecialAbilityDonation;
    public List<DonationArenaConfig> arenas = [];

    /// <summary>The game data's section as it stands, or an empty one.</summary>
    public static DonationConfig Current => FromJson(InformationAsset.Instance.donationConfig) ?? new DonationConfig();

    public static DonationConfig? FromJson(JSONObject? json) => JsonRecords.Read<DonationConfig>(json);

    /// <summary>The entry of the arena at its position; an arena past the table takes the last entry.</summary>
    public DonationArena At(int arena)
    {
        if (arenas.Count == 0)
        {
            return default;
        }

        var entry = arenas[Math.Clamp(arena, 0, arenas.Count - 1)];
        return new DonationArena(entry.maxDailyDonatingLimit.Pair, entry.receiveCardNumberPerRequest.Pair, entry.donationCardNumberPerRequest.Pair);
    }
}

/// <summary>One arena's donation numbers.</summary>
public sealed class DonationArenaConfig
{
    public int arena;
    public CardDonationConstraint maxDailyDonatingLimit = new();
    public CardDonationConstraint receiveCardNumberPerRequest = new();
    public CardDonationConstraint donationCardNumberPerRequest = new();
}

/// <summary>A number for the basic abilities (the first two) and one for the special ability.</summary>
public sealed class CardDonationConstraint
{
    public int basicAbilities;
    public int specialAbilities;

    public DonationPair Pair => new(basicAbilities, specialAbilities);
}
