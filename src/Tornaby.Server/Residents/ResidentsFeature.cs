using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;

namespace Tornaby.Server.Residents;

/// <summary>
/// The resident players, when the server runs with them (<see cref="ServerOptions.Residents"/>): the roster seeded
/// at first start and their life on the game clock. They serve no event of their own.
/// </summary>
public sealed class ResidentsFeature : IServerFeature, IDisposable
{
    public ResidentsFeature(ServerParts parts, ClanMembership membership)
    {
        Roster = new ResidentRoster(parts.GameData);
        if (!parts.Options.Residents)
        {
            return;
        }

        var now = parts.Context.Clock.GetUtcNow().ToUnixTimeSeconds();
        var accounts = parts.Context.Database.Run(data => ResidentSeeder.Seed(data, Roster, parts.GameData, now));
        Life = new ResidentLife(parts.Context, Roster, parts.Clans, membership, accounts, parts.GameData);
    }

    public ResidentRoster Roster { get; }

    /// <summary>Their rounds; none when the server runs without residents.</summary>
    public ResidentLife? Life { get; }

    public IEnumerable<ILoginSection> LoginSections => [];

    public void Register(EventRouter router)
    {
    }

    public void Dispose() => Life?.Dispose();
}
