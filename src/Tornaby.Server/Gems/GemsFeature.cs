using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Gems;

/// <summary>The daily-gem offer and the offer wall's gems.</summary>
public sealed class GemsFeature : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new GemSection()];

    public void Register(EventRouter router) => GemEvents.Register(router);
}
