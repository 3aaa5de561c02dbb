/*
 * Builds the payloads that open a session: MT_OnConnected emits the sign-in for a known account,
 * and Register emits the sign-up when there is none. Both read the ids that Init or Reconnect
 * stored in the manager, so those must run first. The private helpers turn cached versions, enum
 * values and the time zone into the form the requests carry.
 */
using System.Text.Json;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Core.Connection;

public sealed partial class ConnectionManager
{
    /// <summary>The configurations whose cached versions travel with the sign-in, in their order.</summary>
    public static readonly string[] ConfigNames =
    [
        "ShopInfo", "HeroBalanceInfo", "HeroUpgradeInfo", "ArenaInfo", "ChestInfo", "ClanConfig", "TournamentConfig",
        "VideoAdSetting", "SmartHintSetting", "SkinInfo", "TrophyRoadConfig", "ArenaDownloadInfo", "ChestSpriteDownloadInfo",
        "HeroBoostConfig", "ReferralConfig", "ConversionConstants", "BattlePassConfig", "EventLeagueConfig",
    ];

    public JSONObject SignInRequest()
    {
        var (zone, offset) = ZoneAndOffset();
        // An empty push id is sent as null below, not as empty text.
        var pushId = Preferences.Default.GetString("PNID");
        return WirePayload.Of(new SignInRequest
        {
            Username = Texts.Raw("KEY_NEW_PLAYER_NAME"),
            Uid = UniqueID,
            Did = DeviceID,
            Versions = Versions(),
            Store = Lower(Constants.store),
            Language = Lower(Constants.language),
            SkipTutorial = SkipTutorial,
            Version = StartScreen.Version,
            TimeZone = zone,
            TimeOffset = offset,
            PushId = pushId.Length > 0 ? pushId : null,
        });
    }

    /// <summary>
    /// Carries the device id but no account id, since UniqueID is still empty when MT_OnConnected
    /// takes this path.
    /// </summary>
    public JSONObject SignUpRequest(bool checkPlayerExists)
    {
        var (zone, offset) = ZoneAndOffset();
        return WirePayload.Of(new SignUpRequest
        {
            Username = Texts.Raw("KEY_NEW_PLAYER_NAME"),
            Did = DeviceID,
            Version = StartScreen.Version,
            CheckPlayerExists = checkPlayerExists,
            Store = Lower(Constants.store),
            Language = Lower(Constants.language),
            SkipTutorial = SkipTutorial,
            TimeZone = zone,
            TimeOffset = offset,
        });
    }

    // The cached configurations' versions, in the order of their names.
    private static Dictionary<string, JsonElement> Versions()
    {
        var held = GameData.InformationAsset.Instance.GetConfigVersions();
        var versions = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var name in ConfigNames)
        {
            // A configuration without a cached version is left out, not sent as empty.
            if (held.GetField(name) is { } version)
            {
                versions[name] = JsonElementOf(version);
            }
        }

        return versions;
    }

    private static JsonElement JsonElementOf(JSONObject value)
    {
        // Converts by way of JSON text. The clone is needed because the document is disposed on
        // return, and its own elements cannot be read after that.
        using var document = JsonDocument.Parse(value.Print());
        return document.RootElement.Clone();
    }

    private static string Lower<T>(T value)
        where T : struct, Enum => value.ToString().ToLowerInvariant();

    // The zone's name when it has one, and its offset from UTC now in milliseconds.
    private static (string? Zone, long Offset) ZoneAndOffset()
    {
        // The offset is the one in force now, daylight saving included: UTC+3:30 gives 12600000,
        // and zones west of UTC give negative numbers.
        var zone = Clock.Provider.LocalTimeZone;
        return (string.IsNullOrEmpty(zone.StandardName) ? null : zone.StandardName, (long)zone.GetUtcOffset(Clock.UtcNow).TotalMilliseconds);
    }
}
