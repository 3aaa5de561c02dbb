using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Offers;

/// <summary>The shop's offer to raise one hero as far as its cards go, for gems at a discount rate.</summary>
public sealed class HeroUpgradeOffer
{
    public int heroId;
    public float offRate = 1f;
    public int timeoutSeconds;

    public static HeroUpgradeOffer? FromJson(JSONObject? json) => json is { IsObject: true } ? JsonRecords.Read<HeroUpgradeOffer>(json) : null;
}
