using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Pages;

/// <summary>The sign-in answer's referral code and state, and the count of name changes that sets the next price.</summary>
public sealed class PagesSection : ILoginSection
{
    // The first sign-in makes the player's referral code.
    public void Update(Request request, Account account, SignInContext context) => PagePlayerStore.Get(request.Data, account.Uid);

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        var player = PagePlayerStore.Get(request.Data, account.Uid);
        answer["referral"] = new JsonObject { ["code"] = player.ReferralCode, ["status"] = player.ReferralState.ToString() };
        answer["nameSection"] = new JsonObject { ["badName"] = false, ["changedNameCount"] = player.NameChanges };
    }
}
