using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Pages;

/// <summary>The sign-in answer's referral code and state, and the count of name changes that sets the next price.</summary>
public sealed class PagesSection : ILoginSection
{
    // The first sign-in makes the player's referral code.
    public void Update(Request request, Account account, SignInContext context) => PagePlayerStore.Get(request.Data, account.Uid);

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        var player = PagePlayerStore.Get(request.Data, account.Uid);
        return answer with { Referral = new OwnReferral(player.ReferralCode, player.ReferralState.ToString()), NameSection = new NameSection(false, player.NameChanges) };
    }
}
