using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.TimedBoosts;

/// <summary>
/// The chest boost, the battle-gold rush and the crown rush: granted with a rate and a length, each applied where the
/// game counts what it boosts. A chest boost shortens the chests in the slots when it starts, by the device's own rule
/// for the boost it hears of (an unlocking chest loses what the boost saves on its type's whole unlock time, any other
/// chest has its time divided), and divides the time of each chest won while it runs; a gold rush multiplies a won
/// battle's gold; a crown rush multiplies a battle's crowns and, when granted, makes the crown chest's whole stock
/// available with its timer started again.
/// </summary>
public static class TimedBoostRules
{
    /// <summary>The client's boost types of the three kinds.</summary>
    public const int Chest = 0;
    public const int BattleGold = 2;
    public const int CrownRush = 3;

    /// <summary>The boost of a reward document's entry type; none for another type.</summary>
    public static int? KindOfReward(int rewardType) => rewardType switch
    {
        Rewards.RewardKinds.NormalChestBoost => Chest,
        Rewards.RewardKinds.BattleGoldBoost => BattleGold,
        Rewards.RewardKinds.CrownRushBoost => CrownRush,
        _ => null,
    };

    /// <summary>The rate of the boost of a kind in force now; none when no such boost runs.</summary>
    public static float? Rate(ProfileState state, int kind, double now) =>
        state.TimedBoosts.Find(boost => boost.Kind == kind && boost.IsActive(now)) is { } running ? running.Rate : null;

    /// <summary>
    /// Grants a boost: the state with it held (behind a running one of its kind, whose end it starts from) and its effect
    /// at the start, and the item the client keeps. A rate not above 1 or a length of no seconds grants nothing.
    /// </summary>
    /// <param name="unlockSeconds">A chest type's whole unlock time in the game data; without it an unlocking chest's own time stands for it.</param>
    public static (ProfileState State, JsonObject? Item) Grant(ProfileState state, int kind, float rate, int seconds, double now, Func<int, double>? unlockSeconds = null)
    {
        if (rate <= 1 || seconds <= 0 || kind is not (Chest or BattleGold or CrownRush))
        {
            return (state, null);
        }

        var kept = state.TimedBoosts.FindAll(boost => boost.EndsAt > now);
        var last = kept.Where(boost => boost.Kind == kind).Select(boost => boost.EndsAt).DefaultIfEmpty(now).Max();
        var queued = last > now;
        var granted = new StoredTimedBoost(kind, rate, last, last + seconds);
        state = state with { TimedBoosts = [.. kept, granted] };
        if (kind == CrownRush)
        {
            var crown = state.CrownChest;
            crown.Advance(now);
            state = state with { CrownChest = crown with { Count = crown.MaxCount, TimeOut = crown.MaxTime, Received = now } };
        }
        else if (kind == Chest && !queued)
        {
            state = state with { Chests = [.. state.Chests.Select(chest => chest.State == StoredChest.Unlocking ? Unlocking(chest, rate, unlockSeconds?.Invoke(chest.Type) ?? chest.Seconds) : Boosted(chest, rate))] };
        }

        return (state, WireTree.Of(Item(granted, now, state.CrownChest.MaxCount)));
    }

    /// <summary>
    /// An unlocking chest under a starting chest boost: its clock runs on, and it loses what the boost saves on its type's
    /// whole unlock time, as the device takes it off the time it shows. Its own time may already be boosted, so dividing
    /// that would save less than the device takes off, and the device would show it ready before it is.
    /// </summary>
    public static StoredChest Unlocking(StoredChest chest, float rate, double fullSeconds) =>
        chest with { Seconds = Tornaby.Rules.ChestBoost.Unlocking(chest.Seconds, fullSeconds, rate), BoostRate = rate };

    /// <summary>A chest's whole unlock time at a chest boost's rate, rounded up, as the device counts it.</summary>
    public static StoredChest Boosted(StoredChest chest, float rate) =>
        chest.State == StoredChest.Open ? chest : chest with { Seconds = Tornaby.Rules.ChestBoost.Divided(chest.Seconds, rate), BoostRate = rate };

    /// <summary>The boost items of the sign-in profile: every boost not yet over, in the order granted.</summary>
    public static IEnumerable<BoostItem> Items(ProfileState state, double now) =>
        state.TimedBoosts.Where(boost => boost.EndsAt > now).Select(boost => Item(boost, now, state.CrownChest.MaxCount));

    // The client counts an item's length from its receipt, so it carries the seconds to its end, the wait included.
    private static BoostItem Item(StoredTimedBoost boost, double now, int crownChests) =>
        new(boost.Kind, boost.Rate, boost.Rate, (long)Math.Ceiling(boost.EndsAt - now), 0, boost.Kind == CrownRush ? crownChests : 0);
}
