using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Menu;

/// <summary>The sign-in profile's "hasClaimedRateReward": once the rating has paid, the menu offers its gold no more.</summary>
public sealed class MenuSection : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (answer["profile"] is JsonObject profile)
        {
            profile["hasClaimedRateReward"] = MenuVisitStore.Load(request.Data, account.Uid).RatePaid;
        }
    }
}
