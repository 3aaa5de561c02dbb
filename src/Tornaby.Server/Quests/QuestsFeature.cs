using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Quests;

/// <summary>The player's quests, their claims and skips, and their share of the sign-in profile.</summary>
public sealed class QuestsFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new QuestSection()];

    public void Register(EventRouter router) => new QuestEvents(parts.Dealer).Register(router);
}
