namespace Tornaby.Client.Core;

/// <summary>The store editions one build can serve; the value travels in requests and preferences.</summary>
public enum Store
{
    Bazzar = 0,
    Myket = 1,
    Sibapp = 2,
    TestFlight = 3,
    GooglePlay = 4,
    EU_GooglePlay = 5,
    EU_AppStore = 6,
    Tournament = 7,
    Mena_AppStore = 8,
    Mena_GooglePlay = 9,
    AppStore = 10,
    CN_AppStore = 11,
    CN_GooglePlay = 12,
}
