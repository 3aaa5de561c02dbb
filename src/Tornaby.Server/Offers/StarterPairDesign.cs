using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Rewards;
using Tornaby.Server.Shop;
using Tornaby.Wire;

namespace Tornaby.Server.Offers;

/// <summary>
/// The pair of starter packs that follows the single one once it is bought or has run out: a normal and a grand
/// pack for two days, of which the player buys one. A pair that ran out unbought is offered once more, as the
/// last-chance pair: it comes with the shop documents of one sign-in only, and may be bought for a day from then.
/// </summary>
public static class StarterPairDesign
{
    public const double Lasts = 2 * 86_400;
    public const double LastChanceLasts = 86_400;

    /// <summary>The chest keys among the inventory's tools.</summary>
    public const int ChestKeys = RewardKinds.FirstTool + 7;

    public static readonly IReadOnlyList<StarterPackRewardDesign> Packs =
    [
        new("starter.2", true, 499, 1499, 66, "KEY_STARTER_PACK",
        [
            new(RewardKinds.Gem, 500),
            new(RewardKinds.Gold, 5000),
            new(RewardKinds.Chest, 1, Chest: 4),
            new(ChestKeys, 2),
        ]),
        new("starter.3", false, 999, 3999, 75, "KEY_STARTER_PACK_GRAND",
        [
            new(RewardKinds.Gem, 1200),
            new(RewardKinds.Gold, 12000),
            new(RewardKinds.HeroCardAndSkin, 10, Hero: 2, Skin: "shaboon_carnival"),
            new(RewardKinds.QuestPointBoost, 1, Rate: 2, Days: 3),
        ],
        Plus: new(RewardKinds.DailyGem, 20, Days: 7)),
    ];

    /// <summary>The pair to hold now: begun once the single pack is off offer; a pair run out unbought has its last chance offered now.</summary>
    public static StoredStarterPair? Current(StoredStarterPair? stored, StoredStarterPack? single, double now) =>
        stored is null ? single is not null && !StarterPackDesign.OnOffer(single, now) ? new StoredStarterPair(now + Lasts, null, null) : null
        : LastChanceDue(stored, now) ? stored with { LastChanceAt = now }
        : stored;

    /// <summary>A new sign-in: a last chance offered at an earlier one is not offered again.</summary>
    public static StoredStarterPair? SignedIn(StoredStarterPair? stored) =>
        stored is { LastChanceAt: not null, LastChanceGone: false } ? stored with { LastChanceGone = true } : stored;

    /// <summary>The last-chance pair goes with the shop documents of the sign-in that first offered it.</summary>
    public static bool LastChanceOffered(StoredStarterPair? pair) => pair is { BoughtId: null, LastChanceAt: not null, LastChanceGone: false };

    public static bool OnOffer(StoredStarterPair? pair, double now) => pair is { BoughtId: null } && now < pair.EndsAt;

    /// <summary>The last-chance pair may still be bought: it was offered and its day has not passed.</summary>
    public static bool LastChanceOnSale(StoredStarterPair? pair, double now) =>
        pair is { BoughtId: null, LastChanceAt: { } at } && now < at + LastChanceLasts;

    /// <summary>The pair ran out unbought and its last chance was not offered yet.</summary>
    public static bool LastChanceDue(StoredStarterPair? pair, double now) => pair is { BoughtId: null, LastChanceAt: null } && now >= pair.EndsAt;

    /// <summary>A pack of the pair sells now, as the pair or as its last chance.</summary>
    public static StarterPackRewardDesign? Sellable(StoredStarterPair? pair, string? offerId, double now) =>
        OnOffer(pair, now) || LastChanceOnSale(pair, now) ? Packs.FirstOrDefault(pack => pack.OfferId == offerId) : null;

    /// <summary>The pair as the shop document's "starterPackDualOffer" or, as its last chance, "starterPackDualOfferLastChance".</summary>
    public static List<StarterPairPackDocument> Document(double endsAt, double now, bool lastChance) =>
        [.. Packs.Select(pack => pack.Document(endsAt, now, lastChance))];
}

/// <summary>
/// One reward of a starter pack: gems, gold, a chest of a type, daily gems or a boost over some days (a boost at its
/// rate), tools, or a hero's cards in a skin.
/// </summary>
public sealed record StarterPackReward(int Kind, int Amount, int Chest = 0, int Days = 0, int Hero = 0, string? Skin = null, int Rate = 0)
{
    public long Seconds => Days * 86_400L;

    /// <summary>The reward as the shop document's starter pack lists it.</summary>
    public PackItem Item() => Kind switch
    {
        RewardKinds.Chest => new PackItem(Kind, Amount) { ChestId = Chest },
        RewardKinds.DailyGem => new PackItem(Kind, Amount) { Coefficient = Days },
        RewardKinds.QuestPointBoost => new PackItem(Kind, Amount) { Coefficient = Rate, DurationSeconds = Seconds },
        RewardKinds.HeroCardAndSkin => new PackItem(Kind, Amount) { HeroId = Hero, SkinId = Skin ?? "" },
        _ => new PackItem(Kind, Amount),
    };

    /// <summary>The reward as an entry of the reward document, as the rewards menu claims it.</summary>
    public JsonObject Entry(int arena) => WireTree.Of(Kind switch
    {
        RewardKinds.Chest => new RewardEntry(Kind, Amount) { ChestType = Chest, GivenArena = arena },
        RewardKinds.DailyGem => new RewardEntry(Kind, Amount) { DurationInDay = Days, Coefficient = Days },
        RewardKinds.QuestPointBoost => new RewardEntry(Kind, Amount) { Coefficient = Rate, DurationSeconds = Seconds },
        RewardKinds.HeroCardAndSkin => new RewardEntry(Kind, Amount) { HeroId = Hero, CardAmount = Amount, SkinId = Skin ?? "" },
        _ => new RewardEntry(Kind, Amount),
    });
}

/// <summary>A starter pack of the design: its id, normal or grand, prices, discount, title key, rewards and the extra reward shown after them.</summary>
public sealed record StarterPackRewardDesign(
    string OfferId, bool Normal, int Cost, int OriginalCost, int OffPercent, string Title, IReadOnlyList<StarterPackReward> Rewards, StarterPackReward? Plus = null)
{
    public StarterPairPackDocument Document(double endsAt, double now, bool lastChance) => new(
        OfferId,
        Cost,
        OriginalCost,
        TimeLimit: true,
        Title,
        Normal,
        (long)Math.Max(0, Math.Floor(endsAt - now)),
        OffPercent,
        lastChance,
        PopupShowLimit: 1,
        PopupNumber: 0,
        SpecialOfferDesign.Login,
        UseNewStyle: true,
        [.. Rewards.Select(reward => reward.Item())],
        Plus?.Item(),
        StarterPackColors.Of(Normal));

    /// <summary>The reward document's entries, the extra reward last, as the rewards menu claims them.</summary>
    public IEnumerable<JsonObject> Entries(int arena) => Rewards.Append(Plus).OfType<StarterPackReward>().Select(reward => reward.Entry(arena));
}

/// <summary>
/// A player's starter pair: when it ends on the server's clock, the pack bought of it, when its last chance was
/// offered, and whether a later sign-in has passed it by.
/// </summary>
public sealed record StoredStarterPair(double EndsAt, string? BoughtId, double? LastChanceAt, bool LastChanceGone = false);
