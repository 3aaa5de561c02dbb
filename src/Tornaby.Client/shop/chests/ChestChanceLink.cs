using Tornaby.Client.Links;
using Tornaby.Client.Promo;

namespace Tornaby.Client.Shop.Chests;

/// <summary>The chests' drop-chance page, on the game server the client plays against, opened in the browser.</summary>
public static class ChestChanceLink
{
    public const string Path = "/tornaby/info/chests/";

    public static string Address => RemotePicture.Resolve(Path);

    public static bool Open() => UrlOpener.Open(Address);
}
