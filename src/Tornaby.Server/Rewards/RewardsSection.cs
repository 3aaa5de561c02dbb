/*
 * Puts a player's unfinished reward documents into the sign-in answer and marks them announced, so
 * RewardStore.TakeUnannounced does not return them again.
 */
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Rewards;

/// <summary>The sign-in answer's "rewardCollection": every document with an entry still to claim.</summary>
public sealed class RewardsSection : ILoginSection
{
    /// <summary>
    /// Sets only the announced flag; Share selects by finished, so marked documents are still
    /// listed.
    /// </summary>
    public void Update(Request request, Account account, SignInContext context) =>
        RewardStore.MarkAnnounced(request.Data, account.Uid);

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        var documents = RewardStore.Unclaimed(request.Data, account.Uid);
        // With nothing to claim, RewardCollection keeps its existing value instead of becoming an
        // empty array.
        return documents.Count > 0 ? answer with { RewardCollection = documents } : answer;
    }
}
