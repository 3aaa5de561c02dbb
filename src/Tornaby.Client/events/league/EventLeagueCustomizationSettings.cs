using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Core;

namespace Tornaby.Client.League;

/// <summary>The league's own look: the postfix of its texts, the colours of its sections and cards, and its packs.</summary>
public sealed class EventLeagueCustomizationSettings
{
    public string keyPostFix = "";
    public string shopItemBgTopColor = "";
    public string shopItemBgBotColor = "";
    public string shopItemBorderColor = "";
    public MainPanelSectionConfig[]? sectionsConfigs;
    public AssetBundleDownloadInfo? assetBundleInfo;
    public AssetBundleDownloadInfo? customArenaAssetBundleInfo;

    public enum MainPanelSectionType
    {
        Shop = 0,
        ShopBorder = 1,
        Rule = 2,
        RewardTopLine = 3,
        RewardBotLine = 4,
        LeaderboardTopLine = 5,
        Leaderboard = 6,
        Title = 7,
        LockedLeaderboard = 8,
        RewardClaim = 9,
        MiniIcons = 10,
    }

    /// <summary>The first section of a kind; none, with a log line, when the document lacks it.</summary>
    public MainPanelSectionConfig? GetSectionConfig(MainPanelSectionType type)
    {
        if (sectionsConfigs is null)
        {
            Log.Warning("[sectionsConfigs] is missing from customizationSettings in event league config file");
            return null;
        }

        foreach (var config in sectionsConfigs)
        {
            if (config.type == type)
            {
                return config;
            }
        }

        Log.Warning($"Type [{type}] not found in sectionsConfigs of event league config file");
        return null;
    }

    /// <summary>The colours and title key of one section of the league's panels.</summary>
    public sealed class MainPanelSectionConfig
    {
        public MainPanelSectionType type;
        public string nameKey = "";
        public string color1 = "";
        public string color2 = "";
    }
}
