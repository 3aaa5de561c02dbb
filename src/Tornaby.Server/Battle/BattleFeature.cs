using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Battle;

/// <summary>
/// Matchmaking and battle rooms: the hall that keeps them, their events, and the battle a signing-in player
/// should return to.
/// </summary>
public sealed class BattleFeature : IServerFeature
{
    private readonly BattleRewards rewards;

    public BattleFeature(ServerParts parts)
    {
        var options = parts.Options;
        rewards = new BattleRewards(parts.GameData) { War = parts.War };
        Hall = new BattleHall(parts.Context, rewards)
        {
            Rules = options.BattleRules,
            BotAfterSeconds = options.BotAfterSeconds,
            Mode = options.BattleMode,
            DraftRules = options.DraftRules.WithHeroesOf(parts.GameData),
        };
    }

    /// <summary>The players searching, the rooms and the bot rooms.</summary>
    public BattleHall Hall { get; }

    public IEnumerable<ILoginSection> LoginSections => [new ResumeBattleSection(Hall)];

    public void Register(EventRouter router) => new BattleEvents(Hall, rewards) { War = rewards.War }.Register(router);
}
