using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Accounts;

/// <summary>
/// A feature's share of the sign-in answer. <see cref="Update"/> runs inside the sign-in's transaction and brings
/// what the feature stores for the player up to the sign-in's moment; <see cref="Share"/> runs once that has
/// committed, on a read-only transaction beside the writer, and sets the feature's members of the answer from what
/// is stored: its own, its members of the profile's record (<see cref="SignInShares.WithProfile"/>) and its
/// documents of the game data (<see cref="SignInShares.WithGameData"/>).
/// </summary>
public interface ILoginSection
{
    void Update(Request request, Account account, SignInContext context)
    {
    }

    LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) => answer;
}
