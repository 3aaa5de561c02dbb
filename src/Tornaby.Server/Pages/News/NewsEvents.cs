using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.News;

/// <summary>"loadnews": the news out by now, pushed as "news"; every edition hears the same list.</summary>
public sealed class NewsEvents(PagesContent content)
{
    public void Register(EventRouter router) => router.On<NewsRequest>(Events.LoadNews, Load);

    private void Load(Request request, NewsRequest payload) => request.Push(Pushes.News, new JsonObject { ["news"] = content.News.At(request.Clock.GetUtcNow()) });
}
