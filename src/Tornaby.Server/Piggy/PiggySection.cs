using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Piggy;

/// <summary>The sign-in profile's "piggyBank": the stored bank as it stands now, its countdowns from now.</summary>
public sealed class PiggySection(PiggyDesign design) : ILoginSection
{
    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) =>
        design.Enabled && ProfileStore.Load(request.Data, account.Uid) is { } state
            ? answer.WithProfile(profile => profile with { PiggyBank = design.Record(state.PiggyBank, ProfileSection.Now(request)) })
            : answer;
}
