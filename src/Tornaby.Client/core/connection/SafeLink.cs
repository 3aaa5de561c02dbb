using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Connection;

/// <summary>Opens pages the server or the settings name, but only plain web pages: nothing else reaches the system opener.</summary>
public static class SafeLink
{
    public static bool IsWebPage(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>Opens the page; anything but http or https is refused and logged.</summary>
    public static bool Open(string? link)
    {
        if (!IsWebPage(link))
        {
            Log.Warning("refused to open a link that is no web page");
            return false;
        }

        Platform.OpenUrl(link!);
        return true;
    }
}
