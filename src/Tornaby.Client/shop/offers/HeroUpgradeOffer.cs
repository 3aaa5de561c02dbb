using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Offers;

/// <summary>The shop's offer to raise one hero as far as its cards go, for gems at a share of the full price, timed from receipt.</summary>
public sealed class HeroUpgradeOffer
{
    public long timeOutSeconds;
    public DateTimeOffset recivedTime;
    public UnitName heroID;

    /// <summary>The share of the full price that is paid.</summary>
    public float offRate = 0.7f;
    public HeroUpgradeOfferState heroUpgradeState;

    /// <summary>Whole seconds to the end.</summary>
    public int GetTimeOut() => (int)Math.Truncate((recivedTime.AddSeconds(timeOutSeconds) - Clock.UtcNow).TotalSeconds);

    /// <summary>Still on offer: more than 10 seconds left and not bought.</summary>
    public bool IsRunning => GetTimeOut() > 10 && heroUpgradeState is HeroUpgradeOfferState.NotSeen or HeroUpgradeOfferState.Seen;

    public static HeroUpgradeOffer? FromJson(JSONObject? json)
    {
        if (json is not { IsObject: true } || JsonRecords.Read<HeroUpgradeOffer>(json) is not { } offer)
        {
            return null;
        }

        offer.recivedTime = Clock.UtcNow;
        return offer;
    }
}

/// <summary>How far the player has got with a hero-upgrade offer.</summary>
public enum HeroUpgradeOfferState
{
    NotSeen = 0,
    Seen = 1,
    Bought = 2,
}
