using Tornaby.Engine;

namespace Tornaby.Client.Models;

public enum RedeemConsumeResult
{
    OK = 0,
    NotValid = 1,
    AlreadyConsumed = 2,
}

/// <summary>The answer to a redeem code: whether it paid, and the reward it paid.</summary>
public sealed class RedeemResponse
{
    public RedeemConsumeResult state;
    public RewardData? rewardCollection;

    /// <summary>Reads an answer; one that does not read counts as a code that is not valid.</summary>
    public static RedeemResponse Read(JSONObject answer)
    {
        var element = answer.IsArray && answer.Count > 0 ? answer[0]! : answer;
        return JsonRecords.TryRead<RedeemResponse>(element.Print(), out var read) && read is not null
            ? read
            : new RedeemResponse { state = RedeemConsumeResult.NotValid };
    }
}
