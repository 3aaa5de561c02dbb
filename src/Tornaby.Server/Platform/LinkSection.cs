using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>The sign-in answer says whether the account has any linked sign-in.</summary>
public sealed class LinkSection : ILoginSection
{
    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) =>
        answer with { HasLinkAcc = LinkStore.HasAny(request.Data, account.Uid) };
}
