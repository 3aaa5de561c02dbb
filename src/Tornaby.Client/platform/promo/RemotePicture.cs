using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Net;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Promo;

/// <summary>
/// A picture the server names: an address on the game server itself may be given from its root
/// ("/content/…"), and drawings (SVG) come as drawings, other pictures through the picture cache.
/// </summary>
public static class RemotePicture
{
    /// <summary>The address in full: one from the server's root gets the server's scheme, host and port.</summary>
    public static string Resolve(string url) =>
        url.StartsWith('/') && Constants.DefaultServerAddress.Length > 0
            ? "https://" + Constants.DefaultServerAddress + ":" + Constants.DefaultServerPort + url
            : url;

    public static void Load(string url, Action<Sprite?> done)
    {
        var address = Resolve(url);
        if (!SafeLink.IsWebPage(address))
        {
            done(null);
            return;
        }

        if (!new Uri(address).AbsolutePath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            LoadSpriteFromURL.Instance.LoadSprite(address, done);
            return;
        }

        WebDownload.Get(address).OnDone(download =>
        {
            try
            {
                done(download.Error is null && download.Text is { Length: > 0 } text ? SvgSprite.FromText(text, address) : null);
            }
            catch (Exception e) when (e is FormatException or System.Xml.XmlException)
            {
                done(null);
            }
        });
    }
}
