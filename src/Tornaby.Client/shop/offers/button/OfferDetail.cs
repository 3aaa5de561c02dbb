using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Shop.Offers;

/// <summary>One live offer as the menu's offer button advertises it: its kind, discount and, for a timed one, its countdown.</summary>
public sealed class OfferDetail
{
    public enum OfferType
    {
        NewHero = 0,
        StarterPack = 1,
        Special = 2,
        Personal = 3,
        Arena = 4,
        Skin = 5,
        HeroUpgrade = 6,
        BattlePass = 7,
        CompetitiveEL = 8,
    }

    public OfferDetail(OfferType type, float offPercentage, float remainingTime, bool freeSkin, bool isTimeBased, bool lastChance)
    {
        this.type = type;
        this.offPercentage = offPercentage;
        this.freeSkin = freeSkin;
        this.isTimeBased = isTimeBased;
        this.lastChance = lastChance;
        if (isTimeBased)
        {
            this.remainingTime = remainingTime;
            remainingTimeTimeStamp = Clock.UtcNow;
        }
    }

    public OfferType type { get; }

    public float offPercentage { get; }

    public float remainingTime { get; }

    public DateTimeOffset remainingTimeTimeStamp { get; }

    public bool freeSkin { get; }

    public bool isTimeBased { get; }

    public bool lastChance { get; }

    /// <summary>The banner once downloaded, for the kinds whose banner comes from the server.</summary>
    public Sprite? sprite { get; set; }

    public float RemainigTime => Math.Max(0f, remainingTime - (float)(Clock.UtcNow - remainingTimeTimeStamp).TotalSeconds);

    public bool IsActive => RemainigTime > 0;

    public bool IsLessThan24HoursRemaining => RemainigTime is > 0 and < 86_400;
}
