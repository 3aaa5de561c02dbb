namespace Tornaby.Client.Core.Device;

/// <summary>The store page a rating opens, by the edition's own store.</summary>
public enum RatePage
{
    Myket,
    GooglePlay,
    AppStore,
    Sibapp,
    Bazaar,
}
