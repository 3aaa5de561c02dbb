/*
 * Gathers the configuration documents from their table builders and pairs each with its
 * configuration name. Stamp adds a content hash to each one on the way into the list.
 * GameDataCommand uses the names as file names and prints the documents as they come from here.
 */
using System.Security.Cryptography;
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.GameData;

/// <summary>Every shipped configuration document, built from the design, each stamped with a version of its own content.</summary>
public static class GameDataDocuments
{
    /// <summary>
    /// Each call builds everything anew. The arena and chest download documents build their packs
    /// from the art files to learn the versions, so the art folders must be readable even when only
    /// the documents are wanted.
    /// </summary>
    public static IReadOnlyList<(string Name, JSONObject Document)> Build() =>
    [
        Stamp(ConfigNames.SkinInfo, SkinPacks.Catalogue(StorageFolders.FindContent())),
        Stamp(ConfigNames.HeroBalanceInfo, HeroSheet.Build()),
        Stamp(ConfigNames.HeroUpgradeInfo, UpgradeTables.Build()),
        Stamp(ConfigNames.ShopInfo, ShopTable.Build()),
        Stamp(ConfigNames.ArenaInfo, ArenaTable.Build()),
        Stamp(ConfigNames.ChestInfo, ChestTable.Build()),
        Stamp(ConfigNames.ClanConfig, SmallConfigs.Clan()),
        Stamp(ConfigNames.TournamentConfig, SmallConfigs.Tournament()),
        Stamp(ConfigNames.TrophyRoadConfig, TrophyRoadTable.Build()),
        Stamp(ConfigNames.VideoAdSetting, SmallConfigs.VideoAds()),
        Stamp(ConfigNames.SmartHintSetting, SmallConfigs.SmartHints()),
        Stamp(ConfigNames.ReferralConfig, SmallConfigs.Referral()),
        Stamp(ConfigNames.ConversionConstants, SmallConfigs.Conversion()),
        Stamp(ConfigNames.ArenaDownloadInfo, ArenaPacks.Downloads(StorageFolders.FindContent())),
        Stamp(ConfigNames.ChestSpriteDownloadInfo, ChestSpritePacks.Downloads(StorageFolders.FindContent())),
        Stamp(ConfigNames.HeroBoostConfig, SmallConfigs.HeroBoost()),
        Stamp(ConfigNames.BattlePassConfig, SmallConfigs.BattlePass()),
        Stamp(ConfigNames.EventLeagueConfig, EventLeagueTable.Build()),
    ];

    // The version is a hash of the content, so it changes exactly when the document does.
    private static (string, JSONObject) Stamp(string name, JSONObject document)
    {
        // The hash is taken before lastModified is added, so it does not cover itself. It is
        // computed over the printed document, and the first 12 hex digits, 48 bits of the SHA-256,
        // are kept.
        var hash = Convert.ToHexStringLower(SHA256.HashData(document.PrintUtf8()))[..12];
        // This changes the passed document in place, so it must be stamped only once.
        document.AddField("lastModified", hash);
        return (name, document);
    }
}
