using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Donations;

/// <summary>The sign-in profile's "donationInfo": today's and this week's giving and the latest request with its wait.</summary>
public sealed class DonationSection(DonationEvents donations) : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (answer["profile"] is JsonObject profile)
        {
            profile["donationInfo"] = WireTree.Of(donations.Info(request.Data, account.Uid, request.Clock.GetUtcNow().ToUnixTimeSeconds()));
        }
    }
}
