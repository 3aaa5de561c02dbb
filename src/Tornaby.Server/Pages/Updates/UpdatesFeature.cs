using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Pages.Updates;

/// <summary>The update notes every sign-in carries: the "what's new" panel and the loading screen.</summary>
public sealed class UpdatesFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new UpdatesSection(parts.Pages.Updates, parts.Content)];

    public void Register(EventRouter router)
    {
        // Nothing to serve: its share is the sign-in answer's.
    }
}
