namespace Tornaby.Client.GameData;

/// <summary>
/// The configuration names: each is at once the member of the sign-in answer's "gamedata", the encrypted
/// preference that caches the document, and the key of its version in the sign-in request.
/// </summary>
public static class ConfigNames
{
    public const string SkinInfo = "SkinInfo";
    public const string HeroBalanceInfo = "HeroBalanceInfo";
    public const string HeroUpgradeInfo = "HeroUpgradeInfo";
    public const string ShopInfo = "ShopInfo";
    public const string ArenaInfo = "ArenaInfo";
    public const string ChestInfo = "ChestInfo";
    public const string ClanConfig = "ClanConfig";
    public const string TournamentConfig = "TournamentConfig";
    public const string TrophyRoadConfig = "TrophyRoadConfig";
    public const string VideoAdSetting = "VideoAdSetting";
    public const string SmartHintSetting = "SmartHintSetting";
    public const string ReferralConfig = "ReferralConfig";
    public const string ConversionConstants = "ConversionConstants";
    public const string LocalizationFileDownloadConfig = "LocalizationFileDownloadConfig";
    public const string ArenaDownloadInfo = "ArenaDownloadInfo";
    public const string ChestSpriteDownloadInfo = "ChestSpriteDownloadInfo";
    public const string HeroBoostConfig = "HeroBoostConfig";
    public const string BattlePassConfig = "BattlePassConfig";
    public const string EventLeagueConfig = "EventLeagueConfig";

    /// <summary>The documents that report their cached "lastModified" at sign-in, in the order game data applies them.</summary>
    public static IReadOnlyList<string> Documents { get; } =
    [
        SkinInfo, HeroBalanceInfo, HeroUpgradeInfo, ShopInfo, ArenaInfo, ChestInfo, ClanConfig, TournamentConfig,
        TrophyRoadConfig, VideoAdSetting, SmartHintSetting, ArenaDownloadInfo, ChestSpriteDownloadInfo,
        HeroBoostConfig, BattlePassConfig, EventLeagueConfig,
    ];

    /// <summary>The documents the game ships in content/gamedata: every configuration but the download list of text files.</summary>
    public static IReadOnlyList<string> Shipped { get; } = [.. Documents, ReferralConfig, ConversionConstants];
}
