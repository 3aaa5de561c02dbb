using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Content;

/// <summary>The hosted text tables named in the sign-in answer; the files themselves are downloads, not events.</summary>
public sealed class ContentFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new TextTablesSection(parts.Content)];

    public void Register(EventRouter router)
    {
        // Nothing to serve: its share is the sign-in answer's.
    }
}
