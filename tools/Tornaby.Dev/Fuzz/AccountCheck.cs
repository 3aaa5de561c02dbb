using Tornaby.Engine.Storage;
using Tornaby.Server.GameData;
using Tornaby.Server.Hosting;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Fuzz;

/// <summary>Whether the accounts a fuzz run reached are whole: each stored profile loads and keeps every rule the server holds a profile to.</summary>
public sealed class AccountCheck(GameServer server)
{
    private readonly ProfileRules rules = new(GameDataCatalogue.Load(StorageFolders.FindContent()));

    /// <summary>
    /// A line of the server's log that tells of trouble: a request whose handler failed, a battle that could not be
    /// paid. The server logs nothing else but new accounts.
    /// </summary>
    public static bool IsTrouble(string line) => !line.StartsWith("new ", StringComparison.Ordinal);

    /// <summary>What is wrong with one player's stored profile; nothing for a whole one.</summary>
    public IEnumerable<string> Damage(string uid)
    {
        if (server.Context.Database.Run(data => ProfileStore.Load(data, uid)) is not { } state)
        {
            return [$"player {uid} has no stored profile"];
        }

        return rules.Breaches(state).Select(breach => $"player {uid}'s profile is damaged: {breach}");
    }

    /// <summary>What is wrong with any account's stored profile.</summary>
    public IEnumerable<string> DamageOfEveryone() => Accounts().SelectMany(Damage);

    private List<string> Accounts() => server.Context.Database.Run(data =>
    {
        using var command = data.Connection!.CreateCommand();
        command.Transaction = data;
        command.CommandText = "SELECT uid FROM accounts ORDER BY rowid";
        using var reader = command.ExecuteReader();
        var uids = new List<string>();
        while (reader.Read())
        {
            uids.Add(reader.GetString(0));
        }

        return uids;
    });
}
