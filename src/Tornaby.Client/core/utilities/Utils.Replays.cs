namespace Tornaby.Client.Core.Utilities;

public static partial class Utils
{
    private static string? clientMajorVersion;

    /// <summary>The client's major.minor version, worked out once.</summary>
    public static string ClientMajorVersion => clientMajorVersion ??= Constants.GetShortApplicationVersion();

    /// <summary>
    /// Whether a recorded battle replays the same here: it was played under the hero-balance and
    /// hero-upgrade versions in use now and by a client of this major.minor version. A record missing
    /// either versions or client version never plays. A record type adds an overload that passes its fields.
    /// </summary>
    public static bool CanPlayReplay(
        string? recordedHeroBalance,
        string? recordedHeroUpgrade,
        bool hasReplayConfig,
        string? recordedClientVersion,
        string currentHeroBalance,
        string currentHeroUpgrade) =>
        hasReplayConfig && recordedClientVersion is not null
        && recordedHeroBalance == currentHeroBalance
        && recordedHeroUpgrade == currentHeroUpgrade
        && recordedClientVersion == ClientMajorVersion;
}
