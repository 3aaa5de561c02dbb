using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.ClanWars;

/// <summary>The sign-in profile's "warID": the war the player fought in and has not confirmed the end of.</summary>
public sealed class WarSection : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (answer["profile"] is JsonObject profile && WarStore.BindingOf(request.Data, account.Uid) is { } war)
        {
            profile["warID"] = war;
        }
    }
}
