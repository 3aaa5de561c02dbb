using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    /// <summary>
    /// Takes the sign-in answer's "gamedata": every config present is cached and parsed, in a fixed order;
    /// a config left out keeps its cached copy.
    /// </summary>
    public void SetGameData(JSONObject? gameData)
    {
        if (gameData is not { IsObject: true })
        {
            return;
        }

        if (Member(gameData, ConfigNames.SkinInfo) is { } skins)
        {
            Store(ConfigNames.SkinInfo, skins, keep: false);
        }

        if (Member(gameData, ConfigNames.HeroBalanceInfo) is { } balance)
        {
            Store(ConfigNames.HeroBalanceInfo, balance, keep: true);
            PopulateHeroBalanceInfo();
        }

        if (Member(gameData, ConfigNames.HeroUpgradeInfo) is { } upgrade)
        {
            Store(ConfigNames.HeroUpgradeInfo, upgrade, keep: true);
            PopulateheroUpgradeInfo();
        }

        if (Member(gameData, ConfigNames.ShopInfo) is { } shop)
        {
            SetJsonShopInfo(shop);
        }

        if (Member(gameData, ConfigNames.ArenaInfo) is { } arenas)
        {
            Store(ConfigNames.ArenaInfo, arenas, keep: true);
            PopulateArenaInfo();
        }

        if (Member(gameData, ConfigNames.ChestInfo) is { } chests)
        {
            Store(ConfigNames.ChestInfo, chests, keep: true);
        }

        if (Member(gameData, ConfigNames.ClanConfig) is { } clan)
        {
            Store(ConfigNames.ClanConfig, clan, keep: true);
            PopulateClanConfig();
        }

        if (Member(gameData, ConfigNames.TournamentConfig) is { } tournament)
        {
            Store(ConfigNames.TournamentConfig, tournament, keep: true);
            PopulateTournamentConfig();
        }

        if (Member(gameData, ConfigNames.TrophyRoadConfig) is { } road)
        {
            Store(ConfigNames.TrophyRoadConfig, road, keep: true);
            PopulateTrophyRoadConfig();
        }

        if (Member(gameData, ConfigNames.VideoAdSetting) is { } ads)
        {
            Store(ConfigNames.VideoAdSetting, ads, keep: true);
            PopulateVideoAdSettings();
        }

        if (Member(gameData, ConfigNames.SmartHintSetting) is { } hints)
        {
            Store(ConfigNames.SmartHintSetting, hints, keep: true);
            PopulateSmartHintSettings();
        }

        if (Member(gameData, ConfigNames.ReferralConfig) is { } referral)
        {
            Store(ConfigNames.ReferralConfig, referral, keep: false);
            PopulateReferralConfig();
        }

        if (Member(gameData, ConfigNames.ConversionConstants) is { } conversion)
        {
            Store(ConfigNames.ConversionConstants, conversion, keep: false);
            PopulateConversionConstantsConfig();
        }

        LocalizationFileDownloadConfig = Member(gameData, ConfigNames.LocalizationFileDownloadConfig) is { } texts
            && JsonRecords.TryRead<Core.Download.LocalizationFileDownloadConfig>(texts.Print(), out var config) ? config : null;

        foreach (var name in (ReadOnlySpan<string>)[ConfigNames.ArenaDownloadInfo, ConfigNames.ChestSpriteDownloadInfo, ConfigNames.HeroBoostConfig])
        {
            if (Member(gameData, name) is { } document)
            {
                Store(name, document, keep: false);
            }
        }

        foreach (var name in (ReadOnlySpan<string>)[ConfigNames.BattlePassConfig, ConfigNames.EventLeagueConfig])
        {
            if (Member(gameData, name) is { } document)
            {
                Store(name, document, keep: true);
            }
        }

        Cache.Save();
    }

    /// <summary>
    /// The versions the sign-in request reports, by config name: each cached document's "lastModified" (a
    /// document without one, or none cached, reports nothing), and the model text of the two parsed models.
    /// </summary>
    public JSONObject GetConfigVersions()
    {
        var versions = JSONObject.CreateObject();
        foreach (var name in ConfigNames.Documents)
        {
            var document = name == ConfigNames.SmartHintSetting ? GetSmartHintConfig() : Cached(name);
            if (document.GetField("lastModified") is { IsNull: false } version)
            {
                versions.AddField(name, version.Copy());
            }
        }

        versions.AddField(ConfigNames.ReferralConfig, referralConfig.lastModified ?? "");
        versions.AddField(ConfigNames.ConversionConstants, ConversionConstantConfig.lastModified ?? "");
        return versions;
    }

    /// <summary>The download list of text files from the last sign-in; never cached. None leaves the built-in texts.</summary>
    public Core.Download.LocalizationFileDownloadConfig? LocalizationFileDownloadConfig { get; private set; }

    // A member present as an object is a document; anything else in its place leaves the cached one.
    private static JSONObject? Member(JSONObject gameData, string name) =>
        gameData.GetField(name) is { IsObject: true } document ? document : null;
}
