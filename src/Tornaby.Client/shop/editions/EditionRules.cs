using Tornaby.Client.Core;

namespace Tornaby.Client.Shop.Editions;

/// <summary>
/// What the edition components decide, apart from their objects: true to show, false to hide, null to leave the
/// object as designed. Each is asked once, when its object starts.
/// </summary>
public static class EditionRules
{
    public enum Region
    {
        FA,
        EU,
        CN,
    }

    /// <summary>The region an edition's "active by store" objects follow; none for editions that change nothing.</summary>
    public static Region? RegionOf(Store store) => store switch
    {
        Store.Bazzar or Store.Myket or Store.Sibapp or Store.GooglePlay or Store.Tournament or Store.Mena_AppStore => Region.FA,
        Store.TestFlight or Store.EU_GooglePlay or Store.EU_AppStore => Region.EU,
        Store.CN_AppStore or Store.CN_GooglePlay => Region.CN,
        _ => null,
    };

    public static bool? EnableInStore(Store[]? stores, Store store, bool iPhone, string? iOSVersion) =>
        stores is null ? null
        : Array.IndexOf(stores, store) >= 0 ? (iPhone && !string.IsNullOrEmpty(iOSVersion) ? null : true)
        : false;

    public static bool? EnableInStoreAndLanguage(Store[]? stores, Language[] languages, Store store, Language language) =>
        stores is null ? null : Array.IndexOf(stores, store) >= 0 && Array.IndexOf(languages, language) >= 0;

    public static bool? DisableInStoreAndLanguage(Store[]? stores, Language[] languages, Store store, Language language) =>
        stores is not null && Array.IndexOf(stores, store) >= 0 && Array.IndexOf(languages, language) >= 0 ? false : null;

    public static bool? DisableInStore(Store[]? stores, Store store) => stores is not null && Array.IndexOf(stores, store) >= 0 ? false : null;

    public static bool? DisableInDirectBuy(bool directBuy) => directBuy ? false : null;

    /// <summary>The currency the edition's prices are in: the store's sign where the store sells, the localized toman elsewhere, none where nothing is sold.</summary>
    public static string Currency() => Constants.FormatString(ShopPriceProvider.GetCurrency());

    /// <summary>Applies a decision to an object: shown, hidden, or left.</summary>
    public static void Apply(Tornaby.Engine.Core.SceneObject target, bool? shown)
    {
        if (shown is { } show)
        {
            target.SetActive(show);
        }
    }
}
