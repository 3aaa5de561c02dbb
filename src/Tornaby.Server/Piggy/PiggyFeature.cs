using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Piggy;

/// <summary>
/// The piggy bank: filled by the battle rewards, broken through the money path (item type 13), and shown at sign-in.
/// It serves no event of its own.
/// </summary>
public sealed class PiggyFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new PiggySection(parts.Piggy)];

    public void Register(EventRouter router)
    {
    }
}
