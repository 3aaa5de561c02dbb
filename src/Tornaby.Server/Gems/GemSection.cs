using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Gems;

/// <summary>The sign-in profile's "dailyGem" (the offer of the week, its days all claimed or not) and "freeGem" (the offer wall is off).</summary>
public sealed class GemSection : ILoginSection
{
    // A week that has ended gives way to the next here; read after it, the offer stores nothing.
    public void Update(Request request, Account account, SignInContext context) =>
        DailyGems.Current(request.Data, account.Uid, ProfileSection.Now(request));

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        var now = ProfileSection.Now(request);
        return answer.WithProfile(profile => profile with
        {
            DailyGem = DailyGems.Document(DailyGems.Current(request.Data, account.Uid, now), now),
            FreeGem = new FreeGem(false, 0, false),
        });
    }
}
