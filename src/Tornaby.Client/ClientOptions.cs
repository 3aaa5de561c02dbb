using Tornaby.Client.Core.Connection;

namespace Tornaby.Client;

/// <summary>How this client was started: folders, store edition, the server to talk to and the pages it links to.</summary>
public sealed record ClientOptions
{
    /// <summary>Where preferences, caches and downloads live.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "tornaby");

    public string Store { get; init; } = "GooglePlay";

    /// <summary>Failures the store plays, comma-separated: "consume", "init", "repeat"; none by default.</summary>
    public string? StoreFaults { get; init; }

    /// <summary>The server as host:port, or null for none.</summary>
    public string? Server { get; init; }

    /// <summary>SHA-256 fingerprint of the server's certificate, hex.</summary>
    public string? Trust { get; init; }

    /// <summary>A language code to start in, as if the player had chosen it ("EN", "FA"); null asks.</summary>
    public string? Language { get; init; }

    /// <summary>A development build: the start screen asks for the server instead of connecting by itself.</summary>
    public bool Development { get; init; }

    /// <summary>Whether a sign-in in the tutorial plays it; without, it lands on the menu with the tutorial's limits.</summary>
    public bool PlaysTutorial { get; init; } = true;

    /// <summary>A deep link the game was opened with.</summary>
    public string? Link { get; init; }

    /// <summary>The privacy pages of the EU editions, the CN editions and all others; none by default.</summary>
    public string? PrivacyPageEU { get; init; }

    public string? PrivacyPageCN { get; init; }

    public string? PrivacyPageOther { get; init; }

    /// <summary>Where the start screen's support button leads; none by default.</summary>
    public string? SupportPage { get; init; }

    /// <summary>The privacy page of the edition's group, when one is set and is a web page.</summary>
    public string? PrivacyPage(bool eu, bool cn)
    {
        var page = eu ? PrivacyPageEU : cn ? PrivacyPageCN : PrivacyPageOther;
        return SafeLink.IsWebPage(page) ? page : null;
    }

    /// <summary>The server's host and port; no server gives an empty host (offline play).</summary>
    public (string Host, string Port) ServerHostAndPort()
    {
        if (string.IsNullOrWhiteSpace(Server))
        {
            return ("", "443");
        }

        var colon = Server.LastIndexOf(':');
        return colon <= 0 ? (Server, "443") : (Server[..colon], Server[(colon + 1)..]);
    }
}
