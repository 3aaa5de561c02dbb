using System.Globalization;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Packs;

/// <summary>
/// Fetches ahead the arena-offer packs and banners around the player's arena: the current one, the next,
/// and the one before, as the shop's "bundleInfo" lists them.
/// </summary>
public sealed class ArenaOfferAssetBundleDownloadManager : Behaviour
{
    public bool work { get; set; }

    /// <summary>The shop configuration's "bundleInfo" array; none reads it from the configuration at start.</summary>
    public JSONObject? bundleInfo { get; set; }

    /// <summary>The player's current arena, counted from 0; none reads the player's at start.</summary>
    public int? arena { get; set; }

    /// <summary>The arena numbers to fetch, in order.</summary>
    public static List<int> ArenasToFetch(int arena, int count)
    {
        var numbers = new List<int>(3);
        if (arena > 0 && arena < count)
        {
            numbers.Add(arena);
        }

        if (arena + 1 < count)
        {
            numbers.Add(arena + 1);
        }

        if (arena - 1 > 0 && arena - 1 < count)
        {
            numbers.Add(arena - 1);
        }

        return numbers;
    }

    public static string PackId(int arena) => "arena_" + arena.ToString("00", CultureInfo.InvariantCulture) + "_ab";

    public static void Prefetch(JSONObject bundleInfo, int arena)
    {
        foreach (var n in ArenasToFetch(arena, bundleInfo.IsArray ? bundleInfo.Count : 0))
        {
            var element = bundleInfo[n];
            // Links may be given from the game server's root; one that is no web address is not fetched.
            var link = Promo.RemotePicture.Resolve(element.GetString("assetBundleLink"));
            if (SafeLink.IsWebPage(link))
            {
                AssetBundleDownloadManager.Instance.DownloadAssetBundle(PackId(n), (uint)element.GetLong("assetBundleVersion"), link, 0);
            }

            var banner = Promo.RemotePicture.Resolve(element.GetString("bannerLink"));
            if (SafeLink.IsWebPage(banner))
            {
                LoadSpriteFromURL.Instance.LoadSprite(banner, static _ => { });
            }
        }
    }

    protected override void Start()
    {
        if (work && (bundleInfo ?? InformationAsset.Instance.GetShopInfo()["bundleInfo"]) is { } bundles)
        {
            Prefetch(bundles, arena ?? PlayerProfile.arena);
        }
    }
}
