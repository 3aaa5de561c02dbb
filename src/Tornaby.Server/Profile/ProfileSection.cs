using Tornaby.Server.Accounts;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Profile;

/// <summary>
/// The sign-in answer's "profile", from the account's stored state; an account without one gets the
/// starter state, stored in the sign-in's transaction. The timers brought up to now are stored back.
/// </summary>
public sealed class ProfileSection(GameDataCatalogue gameData) : ILoginSection
{
    public void Update(Request request, Account account, SignInContext context)
    {
        var now = Now(request);
        var state = ProfileStore.Load(request.Data, account.Uid) ?? StarterState.Create(gameData, now);
        // A client signing in has forgotten any opening it was in; the cards it was paid are in its profile now.
        ProfileStore.Save(request.Data, account.Uid, ProfileDocument.Advance(state, now) with { Opening = null });
    }

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) =>
        ProfileStore.Load(request.Data, account.Uid) is { } state ? answer with { Profile = ProfileDocument.Record(state, Now(request)) } : answer;

    public static double Now(Request request) => request.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
}
