/*
 * Holds the outcome of entering a friend's code, read from the answer itself or from the first
 * element of an array answer.
 */
using Tornaby.Client.Progression.Rewards;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.Pages.Models;

/// <summary>The answer to a friend's code: accepted with its rewards, or why not.</summary>
public sealed class ReferralSubmitResponse
{
    public enum ErrorType
    {
        OwnCode = 0,
        InvalidCode = 1,
        MaxLimitReached = 2,
        XPExceeded = 3,
        AlreadyGot = 4,
        NotFound = 5,
        Represent = 6,
        DeviceRegistered = 7,
        NoError = 8,
    }

    public bool ok;
    /// <summary>
    /// Stands at OwnCode, the zero value, until something sets it, so it has to be read together
    /// with ok.
    /// </summary>
    public ErrorType error;
    public RewardData[]? rewardCollection;

    /// <summary>
    /// Never returns null: an unreadable answer becomes a NotFound error with ok left false.
    /// </summary>
    public static ReferralSubmitResponse Read(JSONObject answer)
    {
        var element = answer.IsArray && answer.Count > 0 ? answer[0]! : answer;
        return JsonRecords.TryRead<ReferralSubmitResponse>(element.Print(), out var read) && read is not null
            ? read
            : new ReferralSubmitResponse { error = ErrorType.NotFound };
    }
}
