using Tornaby.Client.Core;

namespace Tornaby.Client;

public static partial class Constants
{
    /// <summary>The editions sold in Apple's stores, which stand for an iPhone build.</summary>
    public static bool IsAppleEdition() =>
        store is Store.Sibapp or Store.TestFlight or Store.EU_AppStore or Store.Mena_AppStore or Store.AppStore or Store.CN_AppStore;
}
