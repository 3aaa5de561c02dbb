using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Rewards;

/// <summary>Reward documents held for the player until each entry is claimed.</summary>
public sealed class RewardsFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new RewardsSection()];

    public void Register(EventRouter router) => new RewardEvents(parts.Dealer, parts.GameData).Register(router);
}
