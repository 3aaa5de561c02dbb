/*
 * Runs the profile rules over whole and deliberately broken profiles, with no server or link in
 * between. The shipped game data is loaded once and feeds both the rules and one starter profile,
 * which the tests share. A test derives its own variant from that starter with a with-expression,
 * so the shared one keeps its values. The variants then go through Rules.Breaches, which must come
 * back empty for a whole profile and with exactly one message for a broken one.
 */
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests;

/// <summary>The rules a stored profile is judged whole by, on the shipped game data.</summary>
public sealed class ProfileRulesTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay above the
    /// rules and the starter, which both read it.
    /// </summary>
    private static readonly GameDataCatalogue GameData = GameDataCatalogue.Load(GameDataFolder.Shipped());
    private static readonly ProfileRules Rules = new(GameData);
    private static readonly ProfileState Starter = StarterState.Create(GameData, now: 0);

    [Fact]
    public void A_new_players_profile_and_one_grown_by_the_rules_are_whole()
    {
        // Hero 22 has to be added first, since the deck set below names it and a deck with a hero
        // not owned is a breach. The claimed road index of 400 stays under the best of 450, and
        // slot 3 is still allowed where slot 4 is refused.
        var grown = ProfileCards.Add(Starter, heroId: 22, ProfileCards.HeroCard, count: 5) with
        {
            Trophy = 300,
            MaxTrophy = 450,
            Arena = 1,
            UnlockedSkins = ["changiz_desert", "boxer_champion"],
            LastTrophyRoadRewardIndex = 400,
            Chests = [.. Starter.Chests, new StoredChest(3, 4, StoredChest.Unlocking, 1, 3600, StartedAt: 10)],
        };
        grown = grown with { Deck = [22, Starter.Deck[2], Starter.Deck[0]] };

        Assert.Empty(Rules.Breaches(Starter));
        Assert.Empty(Rules.Breaches(grown));
    }

    [Theory]
    [InlineData("gold below nothing", "balance")]
    [InlineData("best below trophies", "trophies")]
    [InlineData("no such arena", "arena")]
    [InlineData("deck of two", "deck")]
    [InlineData("deck with a hero twice", "deck")]
    [InlineData("deck with a hero not owned", "deck")]
    [InlineData("hero owned twice", "twice")]
    [InlineData("hero in no arena", "no arena")]
    [InlineData("card past its table", "card at level")]
    [InlineData("card at level 0", "card at level")]
    [InlineData("cards held below nothing", "holding -1")]
    [InlineData("chest past the slots", "slot 4")]
    [InlineData("two chests in a slot", "one slot")]
    [InlineData("chest in no state", "state 7")]
    [InlineData("tool below nothing", "tool")]
    [InlineData("skin of a hero not owned", "skin")]
    [InlineData("skin nobody sells", "skin")]
    [InlineData("road claimed past the best", "road")]
    public void A_profile_broken_one_way_is_named_for_that_breach(string breakage, string named)
    {
        var hero = Starter.Heroes[0];
        // An arm has to break one rule and leave the others kept. The doubled chest, for instance,
        // copies the first one and changes only its type, so the slot is what clashes.
        var broken = breakage switch
        {
            "gold below nothing" => Starter with { Gold = -1 },
            "best below trophies" => Starter with { Trophy = 40, MaxTrophy = 30 },
            "no such arena" => Starter with { Arena = 99 },
            "deck of two" => Starter with { Deck = Starter.Deck[..2] },
            "deck with a hero twice" => Starter with { Deck = [Starter.Deck[0], Starter.Deck[0], Starter.Deck[1]] },
            "deck with a hero not owned" => Starter with { Deck = [Starter.Deck[0], Starter.Deck[1], 33] },
            "hero owned twice" => Starter with { Heroes = [.. Starter.Heroes, hero] },
            "hero in no arena" => Starter with { Heroes = [.. Starter.Heroes, StoredHero.New(99)] },
            "card past its table" => With(hero with { Special = new StoredCard(40, 0) }),
            "card at level 0" => With(hero with { Hero = new StoredCard(0, 0) }),
            "cards held below nothing" => With(hero with { Ab1 = new StoredCard(1, -1) }),
            "chest past the slots" => Starter with { Chests = [new StoredChest(4, 3, StoredChest.Locked, 0, 60)] },
            "two chests in a slot" => Starter with { Chests = [.. Starter.Chests, Starter.Chests[0] with { Type = 4 }] },
            "chest in no state" => Starter with { Chests = [Starter.Chests[0] with { State = 7 }] },
            "tool below nothing" => Starter with { Inventory = Starter.Inventory.Add(Tools.ChestKey, -1) },
            "skin of a hero not owned" => Starter with { UnlockedSkins = ["pirate_ghost"] },
            "skin nobody sells" => Starter with { UnlockedSkins = ["nosuchskin"] },
            "road claimed past the best" => Starter with { LastTrophyRoadRewardIndex = 10 },
            _ => throw new ArgumentOutOfRangeException(nameof(breakage)),
        };

        // A second breach fails the test too, so a new rule that also catches one of these
        // profiles shows up here.
        var breach = Assert.Single(Rules.Breaches(broken));
        Assert.Contains(named, breach, StringComparison.Ordinal);
    }

    /// <summary>
    /// Swaps out the first hero and keeps the rest. The hero passed in must be a changed copy of
    /// that first one, with its id kept, or the starter deck could name a hero no longer owned.
    /// </summary>
    private static ProfileState With(StoredHero hero) => Starter with { Heroes = [hero, .. Starter.Heroes.Skip(1)] };
}
