using Tornaby.Client.Models;

namespace Tornaby.Client.Rewards;

/// <summary>What the rewards menu hands to other features: the inventory takes the tools of a reward.</summary>
public static class RewardHooks
{
    /// <summary>Puts a reward's tools into the inventory (kind, amount, may exceed the inventory's limit).</summary>
    public static Action<RewardType, int, bool>? AddTools { get; set; }
}
