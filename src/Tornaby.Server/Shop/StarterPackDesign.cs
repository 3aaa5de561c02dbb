using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// The starter pack every player is offered once, for three days from his first shop: gems and gold worth
/// far more than its price, bought for money. Its rewards come as a reward document.
/// </summary>
public static class StarterPackDesign
{
    public const string OfferId = "starter.1";
    public const double Lasts = 3 * 86_400;
    public const int Gems = 300;
    public const int Gold = 3000;
    public const int Cost = 199;

    public static StoredStarterPack New(double now) => new(OfferId, now + Lasts, false);

    /// <summary>The offer as the shop document names it, its end counted from now.</summary>
    public static StarterPackDocument Document(StoredStarterPack pack, double now) => new(
        pack.OfferId,
        Cost,
        499,
        TimeLimit: true,
        "KEY_STARTER_PACK",
        IsNormalOffer: true,
        (long)Math.Max(0, Math.Floor(pack.EndsAt - now)),
        60,
        PopupShowLimit: 1,
        PopupNumber: 0,
        Offers.SpecialOfferDesign.AfterTutorial,
        UseNewStyle: false,
        Offers.StarterPackColors.Of(normal: true),
        [new PackItem(Rewards.RewardKinds.Gem, Gems), new PackItem(Rewards.RewardKinds.Gold, Gold)]);

    public static bool OnOffer(StoredStarterPack? pack, double now) => pack is { Bought: false } && now < pack.EndsAt;
}

/// <summary>A player's starter pack: its id, the moment it ends on the server's clock, and whether it was bought.</summary>
public sealed record StoredStarterPack(string OfferId, double EndsAt, bool Bought);
