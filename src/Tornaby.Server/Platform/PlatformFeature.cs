using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server;

/// <summary>Watched videos, outside services' reports and sign-in links; the platform pages are downloads, not events.</summary>
public sealed class PlatformFeature : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new LinkSection()];

    public void Register(EventRouter router)
    {
        VideoEvents.Register(router);
        LinkEvents.Register(router);
    }
}
