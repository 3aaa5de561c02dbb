using Tornaby.Client.Core.Connection;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Shell;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>
/// The news page: the server's news in the player's language, English otherwise. Showing an item marks it
/// seen on the device, which keeps the news badge off until an item with a new title or date comes.
/// </summary>
public sealed class MenuNews : Behaviour, INewsPage
{
    private static readonly Color LeaderColor = Color.FromBytes(90, 30, 30);
    private static readonly Color NewsColor = Color.FromBytes(33, 46, 53);

    public ListView View { get; set; } = null!;

    public NewsItem[] newsItems { get; set; } = [];

    /// <summary>The last news list; the start-up check hands it over so the page needs no request of its own.</summary>
    public JSONObject? JsonNews { get; set; }

    /// <summary>The window the page sits in, told when there is news so it opens on this tab.</summary>
    public ProfileWindow? Window { get; set; }

    protected override void Awake()
    {
        for (var i = 0; i < newsItems.Length; i++)
        {
            var index = i;
            newsItems[i].newsButton.AddListener(() => OnNewsClicked(index));
        }
    }

    public void OnLoadContent()
    {
        TryLoadNews();
        if (View.Scroll is { } scroll)
        {
            scroll.VerticalNormalizedPosition = 1f;
        }
    }

    public void TryLoadNews()
    {
        if (JsonNews is not null)
        {
            Fill();
            return;
        }

        MenuManager.Instance?.LoadNews(OnNewsLoaded);
    }

    public void OnNewsLoaded(JSONObject news)
    {
        JsonNews = news;
        Fill();
    }

    /// <summary>Opens the slot's link, when it is a web page.</summary>
    public void OnNewsClicked(int index)
    {
        if (index < newsItems.Length && newsItems[index].link.Length > 0)
        {
            SafeLink.Open(newsItems[index].link);
        }
    }

    /// <summary>The items the page can show: only these are ever marked seen, so only these light the badge.</summary>
    public JSONObject ShownItems(JSONObject news)
    {
        var shown = JSONObject.CreateArray();
        for (var i = 0; i < news.Count && i < newsItems.Length; i++)
        {
            shown.Add(news[i]);
        }

        return shown;
    }

    public void SetNews(JSONObject news) => JsonNews = news;

    public void HasNews()
    {
        if (Window is not null)
        {
            Window.weHaveNews = true;
        }
    }

    private void Fill()
    {
        var items = JsonNews is { IsArray: true } list ? list.Items : [];
        var shown = 0;
        for (var i = 0; i < newsItems.Length; i++)
        {
            var slot = newsItems[i];
            var version = i < items.Count ? MenuManager.NewsEntry(items[i]) : null;
            slot.newsItem.SetActive(version is not null);
            if (version is null)
            {
                continue;
            }

            shown++;
            slot.titleImage.Color = items[i].HasField("fromClanLeader") ? LeaderColor : NewsColor;
            slot.dateText.Value = Constants.FormatString(version.GetString("date"), LTR: true);
            slot.titleText.Value = Constants.FormatInputString(version.GetString("title"));
            slot.descriptionText.Value = Constants.FormatInputString(Description(version.GetField("desc")));
            slot.link = version.GetString("link");
            NewsMarks.MarkSeen(version);
        }

        View.EmptyText?.Object.SetActive(shown == 0);
        Preferences.Default.Save();
        MenuManager.Instance?.SetNewsNotification(false);
    }

    private static string Description(JSONObject? desc)
    {
        if (desc is { IsArray: true })
        {
            return string.Join("\n", desc.Items.Select(line => line.AsString ?? ""));
        }

        return desc?.AsString ?? "";
    }
}
