using System.Collections;
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Core;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Net;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Promo;

/// <summary>
/// The cross-promotion loader: fetches the publisher's banner list, each banner's frame description and
/// atlas, cuts the frames, keeps the impressions not yet reported and reports them. Everything is kept by
/// the banner's place in the list, so a slow atlas never shows one game and opens another.
/// </summary>
public sealed class CrossLinkInstance : PersistentSingleton<CrossLinkInstance>
{
    public const string ObjectName = "~CrossLinkInstance";
    public const string ListPath = "/platform/external/api/crosspromo/get";
    public const string StatsPath = "/platform/external/api/crosspromo/stats";
    public const string JsonFileKey = "jsonFile";
    public const int ReportAt = 5;

    public static event Action? OnInitialize;

    /// <summary>Scheme and host of the publisher's service; the game server stands in for it.</summary>
    public static Func<string> ServiceOrigin { get; set; } = static () => RemotePicture.Resolve("/").TrimEnd('/');

    /// <summary>Seconds between two list entries.</summary>
    public static float EntrySpacing { get; set; } = 1f;

    public static CrossLinkInstance? instance { get; private set; }

    public string gameID { get; set; } = "331";

    public string providerID { get; set; } = "629";

    public string deviceID { get; private set; } = "";

    public List<string> xmlLinks { get; } = [];

    public List<string> pngLinks { get; } = [];

    public List<string> targetLinks { get; } = [];

    public List<string> bannerIDs { get; } = [];

    public List<int> impressions { get; } = [];

    /// <summary>Per banner, by its place in the list: its frames and its grid, or null until they arrive.</summary>
    public List<Sprite[]?> bannersFrames { get; } = [];

    public List<AnimationParams?> animationParams { get; } = [];

    public int bannerNum { get; set; }

    public int bannerNumCurrent { get; set; } = -1;

    public static void Reset()
    {
        instance = null;
        OnInitialize = null;
    }

    public static CrossLinkInstance Create(string game, string provider)
    {
        var loader = new SceneObject(ObjectName).AddComponent<CrossLinkInstance>();
        loader.gameID = game;
        loader.providerID = provider;
        return loader;
    }

    public void Initialize()
    {
        if (instance is not null)
        {
            return;
        }

        deviceID = Platform.DeviceId();
        var url = ServiceOrigin() + ListPath + "?game_id=" + gameID + "&provider_id=" + providerID + "&device_id=" + Uri.EscapeDataString(deviceID);
        WebDownload.Get(url).OnDone(download => GetJSON(download.Error is null && download.Text is { } text ? text : Preferences.Default.GetString(JsonFileKey, "")));
    }

    /// <summary>A list is taken only when it names ids, atlases and descriptions.</summary>
    public void GetJSON(string json)
    {
        if (json.Length == 0 || !json.Contains("id", StringComparison.Ordinal) || !json.Contains("atlas", StringComparison.Ordinal) || !json.Contains("xml", StringComparison.Ordinal))
        {
            return;
        }

        var list = JSONObject.TryParse(json, out var parsed) && parsed.IsArray ? parsed : null;
        StartRoutine(DataProcessor(json, list));
    }

    /// <summary>A banner was shown: counted, and reported once there are enough.</summary>
    public void CountImpression(int banner)
    {
        impressions[banner]++;
        Preferences.Default.SetInt("impressions_" + bannerIDs[banner], impressions[banner]);
        Preferences.Default.Save();
        if (impressions[banner] >= ReportAt)
        {
            SendStatistic(banner, "impressions", impressions[banner]);
        }
    }

    public void SendStatistic(int num, string param, int count)
    {
        if (num < 0 || num >= bannerIDs.Count)
        {
            return;
        }

        var form = new WebForm()
            .AddField("banner_id", bannerIDs[num])
            .AddField("game_id", gameID)
            .AddField(param, count.ToString(CultureInfo.InvariantCulture));
        if (param == "clicks")
        {
            form.AddField("impressions", impressions[num].ToString(CultureInfo.InvariantCulture));
        }

        form.AddField("device_id", deviceID);
        WebDownload.Post(ServiceOrigin() + StatsPath + "?", form).OnDone(done =>
        {
            if (done.Error is not null || num >= impressions.Count)
            {
                Constants.Print(DebugLevel.debug, "[CrossLink] report failed: " + done.Error);
                return;
            }

            impressions[num] = 0;
            Preferences.Default.SetInt("impressions_" + bannerIDs[num], 0);
            Preferences.Default.Save();
        });
    }

    private IEnumerator DataProcessor(string json, JSONObject? list)
    {
        if (instance is null)
        {
            instance = this;
            OnInitialize?.Invoke();
        }

        if (list is null || list.Count == 0)
        {
            yield break;
        }

        var stored = Preferences.Default.GetString(JsonFileKey, "");
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry.IsObject && entry.Count > 0)
            {
                xmlLinks.Add(entry.GetString("xml"));
                pngLinks.Add(entry.GetString("atlas"));
                targetLinks.Add(entry.GetString("target"));
                bannerIDs.Add(entry.GetString("id"));
                bannersFrames.Add(null);
                animationParams.Add(null);
                var count = Preferences.Default.GetInt("impressions_" + entry.GetString("id"));
                impressions.Add(count);
                if (count > 0)
                {
                    SendStatistic(bannerIDs.Count - 1, "impressions", count);
                }

                Load(bannerIDs.Count - 1, stored == json || stored.Contains(entry.GetString("atlas_hash"), StringComparison.Ordinal));
            }

            yield return Wait.Seconds(EntrySpacing);
        }

        Preferences.Default.SetString(JsonFileKey, json);
        Preferences.Default.Save();
    }

    // The description, then the atlas, both filed under the entry they belong to.
    private void Load(int banner, bool cached)
    {
        Constants.Print(DebugLevel.verbose, "[CrossLink] banner " + banner.ToString(CultureInfo.InvariantCulture) + (cached ? " from the cache" : " downloaded"));
        WebDownload.Get(xmlLinks[banner]).OnDone(xml =>
        {
            if (xml.Error is not null || xml.Text is not { } text)
            {
                return;
            }

            try
            {
                animationParams[banner] = AnimationParams.SetAnimationParams(text);
            }
            catch (System.Xml.XmlException)
            {
                return;
            }

            RemotePicture.Load(pngLinks[banner], atlas => CreateAnimations(atlas, banner));
        });
    }

    /// <summary>Cuts the atlas into frames row by row from the top, each a sprite centred on itself.</summary>
    private void CreateAnimations(Sprite? atlas, int banner)
    {
        if (atlas is null || animationParams[banner] is not { } grid || grid.framesX <= 0 || grid.framesY <= 0)
        {
            return;
        }

        var image = atlas.RasterFor(1f, out var source);
        var scaleX = source.Width / (grid.width * grid.framesX);
        var scaleY = source.Height / (grid.height * grid.framesY);
        var frames = new List<Sprite>();
        for (var row = 1; row <= grid.framesY; row++)
        {
            for (var column = 0; column < grid.framesX; column++)
            {
                // The raster counts rows down from its top; a sprite's region counts up from its bottom.
                var top = source.Top + (grid.height * (row - 1) * scaleY);
                var height = grid.height * scaleY;
                var region = new Rect(source.Left + (grid.width * column * scaleX), image.Height - top - height, grid.width * scaleX, height);
                frames.Add(new ImageSprite(image, region) { Pivot = new Vector2(0.5f, 0.5f) });
            }
        }

        bannersFrames[banner] = [.. frames];
    }
}
