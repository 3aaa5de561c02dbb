using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server;

/// <summary>The sign-in answer says whether the account has any linked sign-in.</summary>
public sealed class LinkSection : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer) =>
        answer["hasLinkAcc"] = LinkStore.HasAny(request.Data, account.Uid);
}
