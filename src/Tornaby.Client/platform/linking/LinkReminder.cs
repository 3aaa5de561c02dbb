using Tornaby.Client.GameData;

namespace Tornaby.Client.Linking;

/// <summary>
/// Now and then after a battle brought a reward, the menu reminds a player who never linked the account
/// to link it; not in the first two arenas.
/// </summary>
public static class LinkReminder
{
    /// <summary>One chance in this many after each positive reward.</summary>
    public const int Odds = 7;

    /// <summary>Draws whether this reward brings the reminder; a test may fix it.</summary>
    public static Func<bool> Lucky { get; set; } = static () => Random.Shared.Next(Odds) == 0;

    /// <summary>A positive reward is one that won trophies; a win past the day's gold limit counts too.</summary>
    public static bool IsDue(BattleReward reward) =>
        reward.hasValue && reward.trophy > 0 && PlayerProfile.arena > 1 && !AccountLinker.HasLinkedAccount && Lucky();
}
