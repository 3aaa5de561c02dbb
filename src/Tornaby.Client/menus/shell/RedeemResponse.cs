using Tornaby.Client.Progression.Rewards;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.Shell;

/// <summary>How the server took a redeem code.</summary>
public enum RedeemConsumeResult { OK = 0, NotValid = 1, AlreadyConsumed = 2 }

/// <summary>The answer to a redeem code: its state and, when it paid, the rewards.</summary>
public sealed class RedeemResponse
{
    public RedeemConsumeResult state;
    public RewardData? rewardCollection;

    public static RedeemResponse NotValid() => new() { state = RedeemConsumeResult.NotValid };

    /// <summary>Reads an answer (an acknowledgement may wrap it in an array); one that does not read is a code that is not valid.</summary>
    public static RedeemResponse Read(JSONObject? answer)
    {
        var element = answer is { IsArray: true, Count: > 0 } ? answer[0] : answer;
        return JsonRecords.Read<RedeemResponse>(element) ?? NotValid();
    }
}
