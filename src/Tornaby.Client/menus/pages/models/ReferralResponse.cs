/*
 * Carries a player's referral record with the invited players and their rewards, and reads it from
 * an answer that is either the object itself or an array, of which only the first element counts.
 */
using Tornaby.Client.Progression.Rewards;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.Pages.Models;

/// <summary>Whose referral page this is, and the players who entered that player's code.</summary>
public sealed class ReferralResponse
{
    public sealed class ClaimedData
    {
        public bool claimed;
        public int level;
    }

    public sealed class ReferralPlayerData
    {
        public string username = "";
        public string HID = "";
        public int experience;
        public string? clanName;
        public ClaimedData[]? rewardsClaimed;
        public RewardData[]? unclaimedRewards;

        public bool HasUnclaimedReward => unclaimedRewards is { Length: > 0 };
    }

    public ReferralPlayerData[]? players;
    public string HID = "";

    /// <summary>
    /// A missing players list counts as zero invited.
    /// </summary>
    public int PlayersInvitedCount => players?.Length ?? 0;

    /// <summary>
    /// Gives null when the answer does not read, so callers must handle that case.
    /// </summary>
    public static ReferralResponse? Read(JSONObject answer)
    {
        var element = answer.IsArray && answer.Count > 0 ? answer[0]! : answer;
        return JsonRecords.TryRead<ReferralResponse>(element.Print(), out var read) ? read : null;
    }
}
