using Tornaby.Client.Menus.Shell;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    /// <summary>The news badge of the main page.</summary>
    public SceneObject? newsNotification { get; set; }

    /// <summary>The news page, when a feature built it: told the list, and that there is news.</summary>
    public INewsPage? NewsPage { get; set; }

    /// <summary>Lights the badge at the first item of the list the player has not seen.</summary>
    public void CheckNews(JSONObject inJsonNews)
    {
        var items = NewsPage?.ShownItems(inJsonNews) ?? inJsonNews;
        for (var i = 0; i < items.Count; i++)
        {
            if (NewsEntry(items[i]) is not { } entry)
            {
                continue;
            }

            NewsPage?.SetNews(inJsonNews);
            if (!NewsMarks.Seen(entry))
            {
                SetNewsNotification(true);
                NewsPage?.HasNews();
                return;
            }
        }
    }

    public void SetNewsNotification(bool status)
    {
        if (!Constants.isTutorial)
        {
            newsNotification?.SetActive(status);
        }
    }

    /// <summary>The item's text in the player's language, else in English; null when it has neither.</summary>
    public static JSONObject? NewsEntry(JSONObject item) =>
        item.GetField(Constants.language.ToString()) is { IsObject: true } own ? own
        : item.GetField(Constants.GetDefualtLanguage().ToString()) is { IsObject: true } fallback ? fallback
        : null;
}
