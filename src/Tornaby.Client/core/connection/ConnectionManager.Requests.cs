using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client;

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
        var request = JSONObject.CreateObject();
        request.AddField("username", Texts.Raw("KEY_NEW_PLAYER_NAME"));
        request.AddField("UID", UniqueID);
        request.AddField("DID", DeviceID);
        var versions = GameData.InformationAsset.Instance.GetConfigVersions();
        foreach (var name in ConfigNames)
        {
            if (versions.GetField(name) is { } version)
            {
                request.AddField(name, version.Copy());
            }
        }

        request.AddField("store", Constants.store.ToString().ToLowerInvariant());
        request.AddField("language", Constants.language.ToString().ToLowerInvariant());
        AddDevice(request);
        var pushId = Preferences.Default.GetString("PNID");
        if (pushId.Length > 0)
        {
            request.AddField("PNID", pushId);
        }

        AddSkipTutorial(request);
        return request;
    }

    public JSONObject SignUpRequest(bool checkPlayerExists)
    {
        var request = JSONObject.CreateObject();
        request.AddField("username", Texts.Raw("KEY_NEW_PLAYER_NAME"));
        request.AddField("DID", DeviceID);
        request.AddField("version", StartScreen.Version);
        request.AddField("checkPlayerExists", checkPlayerExists);
        request.AddField("store", Constants.store.ToString().ToLowerInvariant());
        request.AddField("language", Constants.language.ToString().ToLowerInvariant());
        AddTime(request);
        request.AddField("hasQuest", true);
        AddSkipTutorial(request);
        return request;
    }

    // The development menu's switch asks the server to start the account past the tutorial.
    private void AddSkipTutorial(JSONObject request)
    {
        if (SkipTutorial)
        {
            request.AddField("skipTut", true);
        }
    }

    private static void AddDevice(JSONObject request)
    {
        request.AddField("version", StartScreen.Version);
        AddTime(request);
        request.AddField("hasQuest", true);
    }

    private static void AddTime(JSONObject request)
    {
        var zone = Clock.Provider.LocalTimeZone;
        if (!string.IsNullOrEmpty(zone.StandardName))
        {
            request.AddField("timeZone", zone.StandardName);
        }

        request.AddField("timeOffset", (long)zone.GetUtcOffset(Clock.UtcNow).TotalMilliseconds);
    }
}
