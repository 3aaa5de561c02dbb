using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The shop: chests for gems priced per arena, gold packs that grow cheaper per gold as they grow, gem
/// packs, one arena bundle per arena, the piggy bank and the prices of a new name.
/// </summary>
internal static class ShopTable
{
    // Gold per gem starts at the conversion rate (20) and rises to 32 in the largest pack.
    private static readonly (int Cost, int Reward)[] GoldPacks = [(50, 1000), (200, 5000), (400, 12000), (1000, 32000)];

    // Gem packs for money (prices in cents).
    private static readonly (int Cost, int Reward)[] GemPacks = [(99, 80), (499, 500), (999, 1200), (1999, 2500), (4999, 6500), (9999, 14000)];

    private static readonly (ChestType Type, int Gems)[] ChestsForSale =
        [(ChestType.Silver, 60), (ChestType.Giant, 180), (ChestType.Magical, 300), (ChestType.SuperMagical, 900)];

    // The studio's other games shown in the menu's carousel, each with its palette.
    private static readonly (string Name, string[] Colors)[] OtherGames =
    [
        ("skyforge", ["#1d3f73", "#9fd3ff", "#ffb347", "#ffe08a", "#ff8a3d"]),
        ("reefrunners", ["#0b4d4a", "#7ff0d8", "#ff6f91", "#b8fff0", "#3fd6c6"]),
        ("lanternkeep", ["#24123a", "#c9a4ff", "#ffd23f", "#ffe9a8", "#a070ff"]),
    ];

    public static JSONObject Build()
    {
        var offerPacks = ArenaOfferPacks.Build(StorageFolders.FindContent(), Design.Arenas);
        return J.Obj(
        ("chestInfo", J.Arr(ChestsForSale.Select(chest => J.Obj(
            ("type", (int)chest.Type),
            ("buyCost", Enumerable.Range(0, Design.Arenas).Select(arena => Nice.Round(chest.Gems * (1 + (0.15 * arena))))))))),
        ("goldInfo", J.Arr(GoldPacks.Select(pack => J.Obj(("cost", pack.Cost), ("reward", pack.Reward))))),
        ("gemInfo", J.Arr(GemPacks.Select(pack => J.Obj(("cost", pack.Cost), ("reward", pack.Reward))))),
        ("bundleInfo", J.Arr(Enumerable.Range(0, Design.Arenas).Select(arena => Bundle(arena, offerPacks[arena].Version)))),
        ("piggyBankLevels", J.Arr(Enumerable.Range(0, 3).Select(PiggyLevel))),
        ("otherGameData", J.Arr(OtherGames.Select(game => J.Obj(
            ("imageUrl", "/content/art/promo/" + game.Name + ".svg"),
            ("link", "https://tornaby.example/games/" + game.Name),
            ("backgroundColor", game.Colors[0]),
            ("imageColor", game.Colors[1]),
            ("burstPSColor", game.Colors[2]),
            ("continuousPSMinColor", game.Colors[3]),
            ("continuousPSMaxColor", game.Colors[4]))))),
        ("personalOfferAssetBundles", J.Arr(Enumerable.Range(0, OfferArtPacks.PersonalArt.Count).Select(Personal))),
        ("changeName", J.Obj(("gemPrices", new[] { 0, 100, 200, 500 }))),
        ("firstGemPurchaseRate", 2),
        ("rateCoinRewardAmount", Tornaby.Rules.RateReward.Gold));
    }

    // An arena bundle: the gem and gold packs that fit the arena with chest keys, at about half their worth. Its pop-up shows the
    // arena between a heap of gems and one of gold, pictures the server hosts and the client caches ahead; its
    // card's art pack and the offer button's banner are fetched ahead too.
    private static JSONObject Bundle(int arena, uint packVersion)
    {
        var gem = Math.Min(arena / 2, GemPacks.Length - 1);
        var gold = Math.Min(arena / 3, GoldPacks.Length - 1);
        return J.Obj(
            ("arenaIndex", arena),
            ("shopGemIndex", gem),
            ("shopGoldIndex", gold),
            ("cost", Nice.Round(GemPacks[gem].Cost * 1.2)),
            ("rate", 2),
            ("uspArray", J.Arr(new[] { J.Obj(("uspType", 7), ("count", 1 + (arena / 3))) })),
            ("popupShowRule", 2),
            ("popupNumber", 3),
            ("popupShowLimit", 1),
            ("shopPopUpColorSettings", J.Obj(
                ("backgroundColor", "#24130bd8"), ("imageColor", "#f9a11bff"), ("burstPsColor", "#ffdf55ff"), ("continuousPsMinColor", "#ffdf55ff"),
                ("continuousPsMaxColor", "#ff7463ff"), ("stretchedPsColor", "#f9a11bff"), ("normalPsMinColor", "#ffdf55ff"), ("normalPsMaxColor", "#ffffffff"))),
            ("PopUpImageLink", "/content/art/arenas/" + Tornaby.Rules.ArenaArt.Backdrops[Math.Min(arena, Tornaby.Rules.ArenaArt.Backdrops.Count - 1)] + ".svg"),
            ("bgImageLinkL", "/content/art/shop/bundle-gems.svg"),
            ("bgImageLinkR", "/content/art/shop/bundle-gold.svg"),
            ("bannerLink", ArenaOfferPacks.BannerLink),
            ("assetBundleLink", ArenaOfferPacks.Link(arena)),
            ("assetBundleLinks", J.Arr(new[] { ArenaOfferPacks.Link(arena) })),
            ("assetBundleVersion", (long)packVersion),
            ("assetBundleBGTopColor", "#6a55b8"),
            ("assetBundleBGBottomColor", "#1f1428"));
    }

    // A personal offer's backdrop: its art pack, the colours of its gradient and border, and its pop-up's colours.
    private static readonly (string Top, string Bottom, string BorderTop, string BorderBottom, string Glow)[] PersonalColors =
    [
        ("#2a5fa8", "#132448", "#5cc6ff", "#1a52a3", "#5cc6ffff"),
        ("#6a3fa0", "#241436", "#c48bff", "#522a9c", "#c48bffff"),
    ];

    private static JSONObject Personal(int index)
    {
        var colors = PersonalColors[index % PersonalColors.Length];
        return J.Obj(
            ("version", (long)OfferArtPacks.Version(StorageFolders.FindContent(), OfferArtPacks.PersonalArt[index])),
            ("links", J.Arr(new[] { OfferArtPacks.Link(OfferArtPacks.PersonalPack(index)) })),
            ("topColor", colors.Top),
            ("botColor", colors.Bottom),
            ("borderTopColor", colors.BorderTop),
            ("borderBotColor", colors.BorderBottom),
            ("shopPopUpColorSettings", J.Obj(
                ("backgroundColor", "#101c34d8"), ("imageColor", colors.Glow), ("burstPsColor", "#8fe44fff"), ("continuousPsMinColor", colors.Glow),
                ("continuousPsMaxColor", "#ffffffff"), ("stretchedPsColor", colors.Glow), ("normalPsMinColor", "#2783e0ff"), ("normalPsMaxColor", "#ffffffff"))));
    }

    private static JSONObject PiggyLevel(int level) => J.Obj(
        ("gemPerWin", 2 + level),
        ("minValue", 50 * (level + 1)),
        ("maxValue", 150 * (level + 1)),
        ("price", GemPacks[Math.Min(level + 1, GemPacks.Length - 1)].Cost),
        ("buyCooldownDuration", 86400),
        ("maxCooldownDuration", 3 * 86400),
        ("minOff", 20),
        ("offCoefficient", 0.5f));
}
