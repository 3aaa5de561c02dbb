using Microsoft.Data.Sqlite;

namespace Tornaby.Server.BattlePass;

/// <summary>Which clan a player is in, as the clans keep it; none outside every clan.</summary>
public interface IClanRoster
{
    string? ClanOf(SqliteTransaction data, string uid);
}

/// <summary>The roster while no clan is served: nobody is in one.</summary>
public sealed class NoClans : IClanRoster
{
    public string? ClanOf(SqliteTransaction data, string uid) => null;
}
