using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Shop.Offers;

namespace Tornaby.Client.Shop.UpgradeOffer;

/// <summary>The hero-upgrade offer's three numbers: its gem price, the price before the discount, and the discount's text.</summary>
public static class UpgradeOfferPrices
{
    public static int Price(Hero maxed, HeroUpgradeOffer offer) => PlayerProfile.CalcMaxUpgradeHeroPrice(maxed, offer.offRate);

    /// <summary>The price before the discount, to the nearest (800 at 0.7 shows 1143).</summary>
    public static int Original(int price, float offRate) => offRate <= 0f ? price : (int)Math.Round(price / (double)offRate, MidpointRounding.ToEven);

    /// <summary>The share taken off in percent and the word for it: 30 for a rate of 0.7.</summary>
    public static string Discount(float offRate) =>
        Constants.FormatString(Math.Round((1.0 - offRate) * 100.0, 2).ToString("0.##", CultureInfo.InvariantCulture) + "% " + Texts.Raw("SALE"));

    public static string N(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));
}
