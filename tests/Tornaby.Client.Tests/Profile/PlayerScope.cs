/*
 * Wraps ProfileScope with a generated sign-in document, so tests can ask for a number of owned
 * heroes.
 */
using System.Globalization;
using System.Text;

namespace Tornaby.Client.Tests.Profile;

/// <summary>A signed-in player who owns the first <c>heroes</c> heroes and holds 40 gems.</summary>
internal sealed class PlayerScope : IDisposable
{
    private readonly ProfileScope scope;

    public PlayerScope(int heroes)
    {
        var list = new StringBuilder();
        // Ids run from 0 to heroes - 1, and zero gives an empty list.
        for (var id = 0; id < heroes; id++)
        {
            list.Append(id == 0 ? "" : ",").Append(CultureInfo.InvariantCulture, $$$"""{"heroID":{{{id}}},"level":1,"cardsCount":0,"ab1":{"level":1,"cardsCount":0},"ab2":{"level":1,"cardsCount":0},"sp":{"level":1,"cardsCount":0}}""");
        }

        scope = new ProfileScope($$"""{"heroes":[{{list}}],"experience":0,"gold":100,"gem":40,"trophy":0}""");
        // Cleared after the sign-in so that no tournaments from an earlier test remain.
        PlayerProfile.tournamentList = null;
    }

    public void Advance(double seconds) => scope.Advance(seconds);

    public void Dispose() => scope.Dispose();
}
