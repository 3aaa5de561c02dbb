using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.GameData;

/// <summary>The configuration documents in the sign-in answer, by version.</summary>
public sealed class GameDataFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new GameDataSection(parts.GameData, parts.Content)];

    public void Register(EventRouter router)
    {
        // Nothing to serve: its share is the sign-in answer's.
    }
}
