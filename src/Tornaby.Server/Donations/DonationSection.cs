using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Donations;

/// <summary>The sign-in profile's "donationInfo": today's and this week's giving and the latest request with its wait.</summary>
public sealed class DonationSection(DonationEvents donations) : ILoginSection
{
    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) =>
        answer.WithProfile(profile => profile with { DonationInfo = donations.Info(request.Data, account.Uid, request.Clock.GetUtcNow().ToUnixTimeSeconds()) });
}
