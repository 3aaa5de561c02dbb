using System.Text.Json.Nodes;
using Tornaby.Server.Link;

namespace Tornaby.Server.Accounts;

/// <summary>
/// A feature's share of the sign-in answer. <see cref="Update"/> runs inside the sign-in's transaction and brings
/// what the feature stores for the player up to the sign-in's moment; <see cref="Write"/> runs once that has
/// committed, on a read-only transaction beside the writer, and adds the feature's members from what is stored.
/// </summary>
public interface ILoginSection
{
    void Update(Request request, Account account, SignInContext context)
    {
    }

    void Write(Request request, Account account, SignInContext context, JsonObject answer);
}
