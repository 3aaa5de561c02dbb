namespace Tornaby.Client.Core.Link;

/// <summary>
/// What the socket component asks of the rest of the client: the build's short version, the global
/// flags its close reads, the connection indicator and the battle's reconnection. The connection flow
/// and the battle plug themselves in here; the defaults are those of a client with neither.
/// </summary>
public static class LinkHost
{
    /// <summary>The client's major.minor version, as the server's address carries it.</summary>
    public static Func<string> ShortVersion { get; set; } = DefaultShortVersion;

    /// <summary>A development build: only these may use a plain (unencrypted) link.</summary>
    public static bool IsDevelopmentBuild { get; set; }

    /// <summary>The tutorial runs (no pause report; a close reloads the start scene).</summary>
    public static Func<bool> IsTutorial { get; set; } = static () => false;

    /// <summary>A rewarded video plays (no pause report).</summary>
    public static Func<bool> IsWatchingVideoAd { get; set; } = static () => false;

    /// <summary>Opens (true) or closes the connection-problem indicator; main thread.</summary>
    public static Action<bool> ShowConnectionError { get; set; } = static _ => { };

    /// <summary>Keeps the arena loaded and reconnects; main thread. Null: a close in battle reloads the start scene.</summary>
    public static Action? ReconnectBattle { get; set; }

    /// <summary>The next close shows no disconnect notice; the close clears it.</summary>
    public static bool NoDisconnectDialog { get; set; }

    /// <summary>Set by a close: the next start scene shows the connection-problem dialog.</summary>
    public static bool IsDisconnected { get; set; }

    /// <summary>The next close reloads the start scene even in a battle; the close clears it.</summary>
    public static bool ForceReload { get; set; }

    private static string DefaultShortVersion()
    {
        var parts = StartScreen.Version.Split('.');
        return parts.Length >= 2 ? $"{parts[0]}.{parts[1]}" : StartScreen.Version;
    }
}
