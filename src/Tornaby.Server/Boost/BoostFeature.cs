using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Boost;

/// <summary>The day's boosted hero, named in the sign-in answer's profile.</summary>
public sealed class BoostFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new HeroBoostSection(parts.GameData)];

    public void Register(EventRouter router)
    {
        // Nothing to serve: its share is the sign-in answer's.
    }
}
