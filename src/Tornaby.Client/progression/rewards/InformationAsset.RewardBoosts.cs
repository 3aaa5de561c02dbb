/*
 * Maps a reward kind to its timed boost through one switch, where a kind's plain and "Boost"
 * forms, such as BattleGold and BattleGoldBoost, lead to the same boost.
 */
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    /// <summary>The timed boost a reward entry grants, for the kinds that are one; false for every other kind.</summary>
    public static bool ConvertRewardTypeToBoostType(RewardType rewardType, out BoostType boostType)
    {
        (var known, boostType) = rewardType switch
        {
            RewardType.BattleGoldBoost or RewardType.BattleGold => (true, BoostType.BattleGold),
            RewardType.NormalChestBoost or RewardType.NormalChest => (true, BoostType.NormalChest),
            RewardType.CrownChestBoost or RewardType.CrownChest => (true, BoostType.CrownChest),
            RewardType.CrownRushBoost => (true, BoostType.CrownRush),
            RewardType.QuestPointBoost => (true, BoostType.QuestPointBoost),
            _ => (false, BoostType.NormalChest),
        };
        // An unsupported kind leaves NormalChest in the out value, so only the returned false
        // tells it from a real normal-chest boost.
        if (!known)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[ConvertRewardTypeToBoostType]: {0} not supported", rewardType));
        }

        return known;
    }
}
