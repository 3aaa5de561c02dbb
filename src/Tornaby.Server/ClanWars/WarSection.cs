using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.ClanWars;

/// <summary>The sign-in profile's "warID": the war the player fought in and has not confirmed the end of.</summary>
public sealed class WarSection : ILoginSection
{
    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) =>
        WarStore.BindingOf(request.Data, account.Uid) is { } war ? answer.WithProfile(profile => profile with { WarId = war }) : answer;
}
