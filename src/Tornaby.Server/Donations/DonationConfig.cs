/*
 * Turns the clan game data into the donation switch, request duration, gold rates and arena
 * limits, which DonationEvents builds once and keeps.
 */
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Donations;

/// <summary>The "donationConfig" section of "ClanConfig", the same the client reads; an arena past the table takes its last entry.</summary>
public sealed record DonationConfig(bool Available, long DurationMs, int GoldBasic, int GoldSpecial, IReadOnlyList<DonationArena> Arenas)
{
    public static DonationConfig From(GameDataCatalogue gameData)
    {
        var tree = gameData.Tree("ClanConfig")?["donationConfig"] as JsonObject;
        // An arena's number is its position here, so a skipped entry that is no object moves later
        // arenas down by one.
        var arenas = (tree?["arenas"] as JsonArray ?? []).OfType<JsonObject>()
            .Select(arena => new DonationArena(Pair(arena["maxDailyDonatingLimit"]), Pair(arena["receiveCardNumberPerRequest"]), Pair(arena["donationCardNumberPerRequest"])))
            .ToList();
        // Without the section the feature is off and a request lasts 8 hours, 28,800,000 ms.
        return new DonationConfig(
            tree?["isDonationFeatureAvailable"] is JsonValue on && on.GetValue<bool>(),
            tree?["donationRequestDurationInMsec"] is JsonValue duration ? (long)duration.GetValue<double>() : 8L * 3600 * 1000,
            Economy.Int(tree, "goldPerBasicAbilityDonation", 10),
            Economy.Int(tree, "goldPerSpecialAbilityDonation", 50),
            arenas);
    }

    public long DurationSeconds => DurationMs / 1000;

    /// <summary>
    /// With three entries, arena 7 reads entry 2 and -1 reads entry 0; an empty table gives the
    /// default.
    /// </summary>
    public DonationArena At(int arena) => Arenas.Count == 0 ? default : Arenas[Math.Clamp(arena, 0, Arenas.Count - 1)];

    /// <summary>
    /// The rate is per card: three special cards at 50 earn 150.
    /// </summary>
    public int GoldFor(int cardType) => cardType == DonationLimits.SpecialCard ? GoldSpecial : GoldBasic;

    private static DonationPair Pair(JsonNode? node) => new(Economy.Int(node, "basicAbilities"), Economy.Int(node, "specialAbilities"));
}
