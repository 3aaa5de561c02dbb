using Tornaby.Server.Chat;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;

namespace Tornaby.Server.ClanLead;

/// <summary>Leading a clan: ranks changed and members kicked, the clan's settings, the leadership's messages to all.</summary>
public sealed class ClanLeadFeature : IServerFeature
{
    private readonly ClanLeadership leadership;
    private readonly LeaderNews news;

    public ClanLeadFeature(ServerParts parts, ClanMembership membership, ClanChat chat)
    {
        leadership = new ClanLeadership(membership, chat);
        news = new LeaderNews(chat);
        parts.Clans.News.Add(news.News);
    }

    public void Register(EventRouter router)
    {
        leadership.Register();
        news.Register(router);
    }
}
