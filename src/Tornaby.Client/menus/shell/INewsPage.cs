using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.Shell;

/// <summary>What the menu asks of the news page when the news arrive.</summary>
public interface INewsPage
{
    /// <summary>The items the page can show, which are the only ones ever marked seen.</summary>
    JSONObject ShownItems(JSONObject news);

    void SetNews(JSONObject news);

    void HasNews();
}
