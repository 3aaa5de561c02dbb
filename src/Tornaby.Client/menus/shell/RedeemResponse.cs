using Tornaby.Engine;

namespace Tornaby.Client.Models;

/// <summary>How the server took a redeem code.</summary>
public enum RedeemConsumeResult { OK = 0, NotValid = 1, AlreadyConsumed = 2 }

/// <summary>The answer to a redeem code: its state and, when it paid, the rewards.</summary>
public sealed class RedeemResponse
{
    public RedeemConsumeResult state;
    public RewardData? rewardCollection;

    public static RedeemResponse NotValid() => new() { state = RedeemConsumeResult.NotValid };

    public static RedeemResponse Read(JSONObject? answer) => JsonRecords.Read<RedeemResponse>(answer) ?? NotValid();
}
