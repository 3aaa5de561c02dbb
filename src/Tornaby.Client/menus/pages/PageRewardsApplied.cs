using Tornaby.Client.Models;

namespace Tornaby.Client.Menus.Pages;

/// <summary>
/// Gold and gems that the server pays at once for a redeem code or a friend's code: the client adds the same
/// amounts to its balances (the top bar then counts them up), so the next sign-in finds nothing changed.
/// </summary>
public static class PageRewardsApplied
{
    public static void Apply(params RewardData?[]? rewards)
    {
        foreach (var reward in rewards ?? [])
        {
            foreach (var entry in reward?.entries ?? [])
            {
                switch (entry.rewardType)
                {
                    case RewardType.Gold:
                        PlayerProfile.gold += entry.amount;
                        break;
                    case RewardType.Gem:
                        PlayerProfile.gem += entry.amount;
                        break;
                }
            }
        }
    }
}
