using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Accounts;

/// <summary>
/// A feature's share of the sign-in answer. <see cref="Update"/> runs inside the sign-in's transaction and brings
/// what the feature stores for the player up to the sign-in's moment; the writers run once that has committed, on a
/// read-only transaction beside the writer, from what is stored: <see cref="Share"/> sets the feature's members of
/// the answer, and <see cref="Write"/> adds to the documents the answer carries whole as trees ("profile",
/// "gamedata"), found by their member names.
/// </summary>
public interface ILoginSection
{
    void Update(Request request, Account account, SignInContext context)
    {
    }

    LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) => answer;

    void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
    }
}
