using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Menu;

/// <summary>The sign-in profile's "hasClaimedRateReward": once the rating has paid, the menu offers its gold no more.</summary>
public sealed class MenuSection : ILoginSection
{
    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) =>
        answer.WithProfile(profile => profile with { HasClaimedRateReward = MenuVisitStore.Load(request.Data, account.Uid).RatePaid });
}
