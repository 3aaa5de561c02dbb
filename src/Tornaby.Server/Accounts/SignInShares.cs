using Tornaby.Wire;

namespace Tornaby.Server.Accounts;

/// <summary>How a sign-in section adds to the documents the answer carries whole.</summary>
public static class SignInShares
{
    /// <summary>The answer with its profile changed; an answer carrying an account's kept document instead is left as it is.</summary>
    public static LoggedIn WithProfile(this LoggedIn answer, Func<OwnProfile, OwnProfile> change)
    {
        ArgumentNullException.ThrowIfNull(answer);
        ArgumentNullException.ThrowIfNull(change);
        return answer.Profile is OwnProfile profile ? answer with { Profile = change(profile) } : answer;
    }

    /// <summary>The answer with a document of the game data set: a new name goes last, a known one keeps its place.</summary>
    public static LoggedIn WithGameData(this LoggedIn answer, string name, object document)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var documents = answer.GameData is { } known ? new List<KeyValuePair<string, object>>(known) : [];
        var at = documents.FindIndex(member => member.Key == name);
        if (at < 0)
        {
            documents.Add(new(name, document));
        }
        else
        {
            documents[at] = new(name, document);
        }

        return answer with { GameData = new OrderedDictionary<string, object>(documents) };
    }
}
