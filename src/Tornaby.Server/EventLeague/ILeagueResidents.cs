using Microsoft.Data.Sqlite;

namespace Tornaby.Server.EventLeague;

/// <summary>Where a season's resident entries come from.</summary>
public interface ILeagueResidents
{
    IReadOnlyList<LeagueResident> Of(SqliteTransaction data, LeagueSeason season);
}
