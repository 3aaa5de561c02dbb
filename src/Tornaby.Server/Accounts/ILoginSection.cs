using System.Text.Json.Nodes;
using Tornaby.Server.Link;

namespace Tornaby.Server.Accounts;

/// <summary>A feature's share of the sign-in answer: it adds its members for the player signing in.</summary>
public interface ILoginSection
{
    void Write(Request request, Account account, SignInContext context, JsonObject answer);

    /// <summary>
    /// Whether the section reads or writes stored data. One that does not is written after the sign-in has
    /// committed, outside the writer, and must not touch <see cref="Request.Data"/>.
    /// </summary>
    bool Stored => true;
}
