namespace Tornaby.Rules;

/// <summary>
/// The store products a money price is sold as: "PK_" and the price where the stores list that price point,
/// "PK_0" where they do not, and the two subscriptions. Client and server name a purchase's product alike.
/// </summary>
public static class StoreProducts
{
    public const string NoPricePoint = "PK_0";
    public const string Month = "PK_SUBS_MONTH";
    public const string Year = "PK_SUBS_YEAR";

    /// <summary>The price points, in the order of the stores' product list.</summary>
    public static readonly IReadOnlyList<int> PricePoints =
    [
        900, 1900, 2400, 2900, 4900, 7400, 9900, 12400, 14900, 19900, 24900, 29900, 34900, 39900, 44900, 49900, 54900,
        59900, 64900, 69900, 74900, 79900, 84900, 89900, 94900, 99900, 124900, 149900, 199900, 249900, 299900, 349900,
        399900, 459900, 499900, 559900, 599000, 649000, 699900, 749900, 799900, 849900, 899900, 949900, 999900, 1249000,
        1499000, 1749000, 1999000, 2249000, 2499000, 2999000, 3499000, 3999000, 4499000, 4999000,
    ];

    public static string ForPrice(int price) =>
        PricePoints.Contains(price) ? "PK_" + price.ToString(System.Globalization.CultureInfo.InvariantCulture) : NoPricePoint;

    /// <summary>The gem pack's product: the MENA and CN App Store editions sell each pack as its own product.</summary>
    public static string GemPack(int index, int price, bool packProducts) =>
        packProducts ? "pk_mena_gem_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) : ForPrice(price);

    public static string ArenaBundle(int index, int price, bool packProducts) =>
        packProducts ? "pk_mena_arenabundle_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) : ForPrice(price);

    public static string Subscription(bool yearly) => yearly ? Year : Month;

    /// <summary>Whether an edition (by its lower-case name on the wire) sells each pack as its own product.</summary>
    public static bool PackProducts(string? store) => store is "mena_appstore" or "cn_appstore";
}
