using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Rewards;

/// <summary>The sign-in answer's "rewardCollection": every document with an entry still to claim.</summary>
public sealed class RewardsSection : ILoginSection
{
    public void Update(Request request, Account account, SignInContext context) =>
        RewardStore.MarkAnnounced(request.Data, account.Uid);

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        var documents = RewardStore.Unclaimed(request.Data, account.Uid);
        if (documents.Count > 0)
        {
            answer["rewardCollection"] = documents;
        }
    }
}
