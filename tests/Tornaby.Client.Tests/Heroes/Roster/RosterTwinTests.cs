/*
 * Runs random battles on several arenas in one process, each standing for a device, and compares
 * their full state as text after each action. Arena a chooses all actions; b and later c replay
 * them with the sides swapped and the same seed and id. View writes a device's state as it is,
 * while Mirrored rewrites b's state from a's side, since hero numbers inside packets depend on who
 * is looking. After turn 10 Rejoin builds c from a's packets, and b plays on beside it as the
 * measure.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Two devices play the same seeded battle of roster heroes, each from its own side, with the shipped
/// balance. They must agree after every action. Halfway, a third device rejoins in the second one's place
/// from the first one's snapshot (health, effects, each hero's own arguments) and must stay in step.
/// </summary>
[Collection("World")]
public sealed class RosterTwinTests : IDisposable
{
    /// <summary>
    /// Fields of an effect entry that hold a hero's number and so differ between the two sides.
    /// </summary>
    private static readonly string[] Flipped = ["EOwner", "ECauser", "linkActor"];

    private static readonly string[] FlippedArgs = ["AxeF", "AxeB"];

    private readonly List<RosterArena> arenas = [];

    public void Dispose()
    {
        foreach (var arena in arenas)
        {
            arena.Dispose();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Two_devices_and_a_rejoined_one_agree_on_every_hit(int run)
    {
        // Teams, choices and action seeds are all drawn from this one generator, so a run number
        // replays the same battle. An added or removed draw changes everything after it.
        var random = new Random(run);
        var roster = HeroRoster.All.Select(template => template.Unit).ToArray();
        UnitName[] Pick() => [.. Enumerable.Range(0, 3).Select(_ => roster[random.Next(roster.Length)])];
        var (mine, theirs) = (Pick(), Pick());
        // Only the first arena resets the world; b and c join the same world and must not wipe the
        // heroes already in it.
        var a = Arena(mine, theirs, reset: true);
        var b = Arena(theirs, mine);
        RosterArena? c = null;
        var used = new HashSet<(UnitName, ActionType)>();

        for (var turn = 1; turn <= 30 && !Over(a); turn++)
        {
            // The first device acts on odd turns. The others are told the opposite, because their
            // "mine" is its "theirs".
            var aActs = turn % 2 == 1;
            a.Battle.BeginTurn(aActs, turn);
            b.Battle.BeginTurn(!aActs, turn);
            c?.Battle.BeginTurn(!aActs, turn);
            for (var i = 0; i < 3 && !Over(a); i++)
            {
                if (Choose(a, aActs, random) is not { } action)
                {
                    break;
                }

                var (slot, kind, targetMine, targetSlot, seed) = action;
                // Unique across the battle, as i stays below 10: turn 3, third action gives 32.
                var id = (turn * 10) + i;
                used.Add((a.Hero(aActs, slot).actorName, kind));
                a.Hero(aActs, slot).SimulateTakeAction(a.Hero(targetMine, targetSlot), kind, seed, id);
                foreach (var other in c is null ? [b] : new[] { b, c })
                {
                    // Slots stay the same on both devices and only the side flags are turned.
                    other.Hero(!aActs, slot).SimulateTakeAction(other.Hero(!targetMine, targetSlot), kind, seed, id);
                }

                Assert.Equal(View(a), Mirrored(b));
                if (c is not null)
                {
                    // The rejoined device sits on b's side, so the two compare without any
                    // flipping.
                    Assert.Equal(View(b), View(c));
                }
            }

            if (turn == 10)
            {
                c = Rejoin(a, theirs, mine);
                Assert.Equal(View(b), View(c));
            }
        }

        // Guards against a battle that ends or stalls so early that the agreement proves little.
        Assert.True(used.Count >= 6, $"only {used.Count} abilities were used");
    }

    private RosterArena Arena(UnitName[] mine, UnitName[] theirs, bool reset = false)
    {
        var arena = new RosterArena(RosterArena.Shipped, reset).Teams(mine, theirs, level: 3, abilityLevel: 2);
        arenas.Add(arena);
        return arena;
    }

    private static bool Over(RosterArena arena) =>
        arena.Battle.Mine.All(hero => hero.isDead) || arena.Battle.Theirs.All(hero => hero.isDead);

    // A legal action of a living hero of the acting side: its ability, a candidate target and a seed.
    private static (int Slot, ActionType Kind, bool TargetMine, int TargetSlot, int Seed)? Choose(RosterArena arena, bool side, Random random)
    {
        var options = new List<(int, ActionType, bool, int, int)>();
        foreach (var hero in arena.Battle.Team(side))
        {
            foreach (var kind in new[] { ActionType.FirstAbility, ActionType.SecondAbility, ActionType.SpecialAbility })
            {
                if (hero.IsAbilityEnable(kind, 10, true, false) == DisableReason.None)
                {
                    foreach (var target in hero.SelectAbility(kind))
                    {
                        // A seed is drawn for each option, also for those not taken, so the number
                        // of options affects all later draws.
                        options.Add((hero.orderIndex, kind, target.isMine, target.orderIndex, random.Next(1000)));
                    }
                }
            }
        }

        return options.Count == 0 ? null : options[random.Next(options.Count)];
    }

    // The rejoining device takes the other device's snapshot, written from that device's side.
    private RosterArena Rejoin(RosterArena from, UnitName[] mine, UnitName[] theirs)
    {
        var to = Arena(mine, theirs);
        foreach (var side in new[] { true, false })
        {
            for (var slot = 0; slot < 3; slot++)
            {
                var sender = from.Hero(side, slot);
                var receiver = to.Hero(!side, slot);
                // Each side of the sender fills the opposite side here. The packets pass through
                // text, so the two devices share no JSON objects.
                receiver.SyncHealth(sender.hitPoint);
                receiver.SyncAbilities(JSONObject.Parse(sender.MakeAbilitesSyncPacket().Print()));
                receiver.SyncActorArgs(JSONObject.Parse(sender.CreateActorArgsSyncPacket().Print()));
            }
        }

        // Deaths are taken over separately, after health, effects and arguments; the function
        // finds this device's counterpart of each of the sender's heroes.
        to.Battle.TakeDeaths(from.Battle, hero => to.Hero(!hero.isMine, hero.orderIndex));
        return to;
    }

    private static List<string> View(RosterArena arena) =>
        [.. arena.All.Select(hero => $"{hero.hitPoint} {hero.isDead} {hero.MakeAbilitesSyncPacket().Print()} {hero.CreateActorArgsSyncPacket().Print()}")];

    // The other device's view, its sides swapped and its hero numbers turned to ours.
    private static List<string> Mirrored(RosterArena arena) =>
        [.. arena.Battle.Theirs.Concat(arena.Battle.Mine).Select(hero => $"{hero.hitPoint} {hero.isDead} {Flip(hero.MakeAbilitesSyncPacket())} {FlipArgs(hero.CreateActorArgsSyncPacket())}")];

    private static string Flip(JSONObject packet)
    {
        if (packet.IsArray)
        {
            for (var i = 0; i < packet.Count; i++)
            {
                foreach (var key in Flipped)
                {
                    if (packet[i].HasField(key) && packet[i][key] is { IsNumber: true } index)
                    {
                        packet[i][key] = JSONObject.Create(FlipIndex(index.AsInt));
                    }
                }
            }
        }

        return packet.Print();
    }

    // Hero arguments hold an order index first where they hold one at all.
    private static string FlipArgs(JSONObject args)
    {
        // The length of three tells these arrays from others: Robert's single number is a place in
        // his table and must stay as it is. A new hero whose array has three entries and starts
        // with another kind of number would need its own case.
        if (args.IsArray && args.Count == 3 && args[0].IsNumber)
        {
            args[0] = JSONObject.Create(FlipIndex(args[0].AsInt));
        }

        // Heroes that keep named arguments name the order indexes they hold.
        foreach (var key in FlippedArgs)
        {
            if (args.IsObject && args.GetField(key) is { IsNumber: true } index)
            {
                args[key] = JSONObject.Create(FlipIndex(index.AsInt));
            }
        }

        return args.Print();
    }

    /// <summary>
    /// Swaps the halves 0–2 and 3–5, so 1 becomes 4 and 4 becomes 1. Negative numbers point at no
    /// hero and stay unchanged.
    /// </summary>
    private static int FlipIndex(int index) => index < 0 ? index : (index + 3) % 6;
}
