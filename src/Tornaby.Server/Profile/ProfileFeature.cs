using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Profile;

/// <summary>The player's stored state as the sign-in answer's profile, brought up to the moment of the sign-in.</summary>
public sealed class ProfileFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new ProfileSection(parts.GameData)];

    public void Register(EventRouter router)
    {
        // Nothing to serve: its share is the sign-in answer's.
    }
}
