using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.News;

/// <summary>
/// "loadnews": the news out by now, pushed as "news"; every edition hears the same list, after what the player's
/// clan adds for him.
/// </summary>
public sealed class NewsEvents(PagesContent content, IReadOnlyList<Func<Request, IEnumerable<object>>> clanNews)
{
    public void Register(EventRouter router) => router.On<NewsRequest>(Events.LoadNews, Load);

    private void Load(Request request, NewsRequest payload)
    {
        List<object> news = [.. clanNews.SelectMany(part => part(request))];
        foreach (var item in content.News.At(request.Clock.GetUtcNow()).ToList())
        {
            news.Add(item!.DeepClone());
        }

        request.Push(Pushes.News, new NewsItems(news));
    }
}
