using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Shop.Offers.Cards;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Offers;

/// <summary>
/// The offers the menu's offer button advertises, in its order: the competitive league, a new hero, the starter
/// pack, the special and personal offers, the arena bundle, the skin offer, the hero upgrade and the battle pass.
/// A kind whose shop card no feature has registered yet is not advertised, since its tap would open nothing.
/// </summary>
public static class OfferEntries
{
    /// <summary>Fourteen days in seconds: the pass is advertised in its first five days and its last five.</summary>
    public const int PassWindow = 432_000;

    /// <summary>The shop card a kind's tap opens in the shop pop-up.</summary>
    public static ShopItem CardOf(OfferDetail.OfferType type) => type switch
    {
        OfferDetail.OfferType.NewHero => ShopItem.NewHeroOffer,
        OfferDetail.OfferType.StarterPack => ShopItem.StarterPack,
        OfferDetail.OfferType.Special => ShopItem.SpecialOffer,
        OfferDetail.OfferType.Personal => ShopItem.PersonalOffer,
        OfferDetail.OfferType.Arena => ShopItem.ArenaBundle,
        OfferDetail.OfferType.Skin => ShopItem.HeroSkinOffer,
        OfferDetail.OfferType.HeroUpgrade => ShopItem.UpgradeOffer,
        OfferDetail.OfferType.BattlePass => ShopItem.BattlePass,
        _ => ShopItem.CompetitiveEL,
    };

    /// <summary>The word of the tap's design event.</summary>
    public static string EventWord(OfferDetail.OfferType type) => type switch
    {
        OfferDetail.OfferType.NewHero => "NewHero",
        OfferDetail.OfferType.StarterPack => "StarterPack",
        OfferDetail.OfferType.Special => "SpecialOffer",
        OfferDetail.OfferType.Personal => "PersonalOffer",
        OfferDetail.OfferType.Arena => "ArenaBundle",
        OfferDetail.OfferType.Skin => "SkinOffer",
        OfferDetail.OfferType.HeroUpgrade => "heroUpgradeOffer",
        OfferDetail.OfferType.BattlePass => "BattlePass",
        _ => "CompetitiveEL",
    };

    public static List<OfferDetail> Build()
    {
        var entries = new List<OfferDetail>();
        Add(entries, CompetitiveLeague());
        Add(entries, NewHero());
        Add(entries, StarterPack());
        Add(entries, Special());
        Add(entries, Personal());
        Add(entries, Arena());
        Add(entries, Skin());
        Add(entries, HeroUpgrade());
        Add(entries, Pass());
        return entries;
    }

    private static void Add(List<OfferDetail> entries, OfferDetail? entry)
    {
        if (entry is not null && ShopSettings.Has(CardOf(entry.type)))
        {
            entries.Add(entry);
        }
    }

    private static OfferDetail? CompetitiveLeague() =>
        PlayerProfile.CanShowCompetitiveELShopItem() && PlayerProfile.eventLeague is { } league
            ? new(OfferDetail.OfferType.CompetitiveEL, 0, Math.Max(0, league.RemainingTime), false, true, false)
            : null;

    private static OfferDetail? NewHero()
    {
        if (PlayerProfile.shopSpecialOffer is not SpecialOfferNewHero { heroItems: [var first, ..] } offer
            || offer.TimeOutSeconds <= 10 || !offer.IsAnyThingLeftToBuy() || offer.timeInSeconds - SinceReceipt(offer.recivedTime) >= 1)
        {
            return null;
        }

        return new(OfferDetail.OfferType.NewHero, first.rate, offer.timeOutSeconds - SinceReceipt(offer.recivedTime), false, true, offer.lastChance);
    }

    private static OfferDetail? StarterPack()
    {
        var packs = PlayerProfile.GetStarterPackOffers();
        return packs is [var first, ..] && !Array.Exists(packs, p => p.isBought) && !(first.timeLimit && first.RemainingTime.TotalSeconds <= 10 && !first.lastChance)
            ? new(OfferDetail.OfferType.StarterPack, first.offPercent, (int)first.RemainingTime.TotalSeconds, false, first.timeLimit, first.lastChance)
            : null;
    }

    private static OfferDetail? Special()
    {
        if (NewSpecialOfferShopItem.Live(PlayerProfile.shopSpecialOffer) is not { } special)
        {
            return null;
        }

        var last = special.BundleItems.FindLast(item => item.Isbuyable())!;
        var off = last.costType == CostType.Gem ? 100 : OfferItemView.Discount(last.rate);
        return new(OfferDetail.OfferType.Special, off, special.TimeOutSeconds, false, true, special.lastChance);
    }

    private static OfferDetail? Personal() =>
        NewPersonalOfferShopItem.Live(PlayerProfile.shopSpecialOffer) is { BundleItems: [var item] } personal
            ? new(OfferDetail.OfferType.Personal, item.freeSkin ? 0 : OfferItemView.Discount(item.rate), personal.TimeOutSeconds, item.freeSkin, true, personal.lastChance)
            : null;

    private static OfferDetail? Arena() =>
        PlayerProfile.shopBundlePack is { } pack && (int)pack.RemainingTime > 10
            ? new(OfferDetail.OfferType.Arena, pack.DiscountPercent, (int)pack.RemainingTime, false, true, false)
            : null;

    /// <summary>The skin offer, ten seconds short of its end, for a skin on sale, not owned, with its backdrop.</summary>
    private static OfferDetail? Skin()
    {
        if (PlayerProfile.shopSkinOffer is not { shopHidden: false } offer || SkinManager.GetSKinInfo(offer.skinID) is not { } skin)
        {
            return null;
        }

        var left = offer.timeoutSeconds - (SinceReceipt(offer.receivedTime) + 10);
        if (left <= 10 || !skin.isAvailable || PlayerProfile.HasSkin(skin.skinID) || skin.bgLink.Length == 0)
        {
            return null;
        }

        var off = skin.price > 0 ? (float)Math.Round(100 - (offer.price / (double)skin.price * 100), MidpointRounding.ToEven) : 0;
        return new(OfferDetail.OfferType.Skin, off, left, false, true, false);
    }

    private static OfferDetail? HeroUpgrade()
    {
        if (PlayerProfile.heroUpgradeOffer is not { } offer || offer.GetTimeOut() <= 10 || offer.heroUpgradeState > HeroUpgradeOfferState.Seen
            || !PlayerProfile.IsHeroCollected(offer.heroID, false)
            || PlayerProfile.CalcMaxUpgradeHeroPrice(PlayerProfile.CalcMaxUpgradedHero(offer.heroID), offer.offRate) <= 0)
        {
            return null;
        }

        return new(OfferDetail.OfferType.HeroUpgrade, (1 - offer.offRate) * 100, offer.GetTimeOut(), false, true, false);
    }

    /// <summary>The pass for a player who may have it and has not: in the first five days of its season and the last five.</summary>
    private static OfferDetail? Pass() =>
        PlayerProfile.IsVIPFeatureAvailable && !PlayerProfile.HasVIPFeature && PlayerProfile.battlePass is { } pass
        && (pass.RemainingTime < PassWindow || pass.ElapsedTime <= PassWindow - 1)
            ? new(OfferDetail.OfferType.BattlePass, 0, pass.RemainingTime, false, true, false)
            : null;

    private static int SinceReceipt(DateTimeOffset received) => (int)(Clock.UtcNow - received).TotalSeconds;
}
