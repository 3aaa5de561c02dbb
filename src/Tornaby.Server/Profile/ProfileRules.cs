/*
 * Checks a stored profile against fixed limits and the game data, and reports what does not hold
 * without changing the state. The arenas, their heroes and the upgrade table are set up once per
 * instance; skins are looked up in the catalogue on each check. Breaches runs through all the
 * rules, so one call can return several lines.
 */
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.GameData;
using Tornaby.Server.Upgrades;

namespace Tornaby.Server.Profile;

/// <summary>
/// What every stored profile holds to, whatever requests reached the server: no balance below nothing, a deck
/// of three distinct owned heroes, heroes the game data knows with cards inside their upgrade table, chests in
/// the slots there are, skins of owned heroes, and road claims no higher than the trophies ever held. Each
/// broken rule comes back as one line; a whole profile gives none.
/// </summary>
public sealed class ProfileRules(GameDataCatalogue gameData)
{
    private const int DeckSize = 3;
    private static readonly CardKind[] Kinds = [CardKind.Ability1, CardKind.Ability2, CardKind.Special, CardKind.Hero];

    private readonly UpgradeTable upgrades = new(gameData);

    /// <summary>
    /// Missing arena data gives an empty list, which switches off the upper arena limit and the
    /// hero check below.
    /// </summary>
    private readonly JsonArray arenas = gameData.Tree("ArenaInfo")?["arenas"] as JsonArray ?? [];

    private readonly HashSet<int> heroes = [.. (gameData.Tree("ArenaInfo")?["arenas"] as JsonArray ?? [])
        .SelectMany(arena => arena?["heroes"] as JsonArray ?? []).Select(hero => (int)hero!.GetValue<double>())];

    public List<string> Breaches(ProfileState state)
    {
        var breaches = new List<string>();
        // Adds the message only when the condition is false, then carries on. The message is built
        // before the call even when the rule holds.
        void Rule(bool holds, string broken)
        {
            if (!holds)
            {
                breaches.Add(broken);
            }
        }

        Rule(state.Gold >= 0 && state.Gem >= 0 && state.Experience >= 0, $"a balance below nothing: gold {state.Gold}, gems {state.Gem}, experience {state.Experience}");
        Rule(state.Trophy >= 0 && state.MaxTrophy >= state.Trophy, $"trophies {state.Trophy} with a best of {state.MaxTrophy}");
        Rule(state.Arena >= 0 && (arenas.Count == 0 || state.Arena < arenas.Count), $"no arena {state.Arena}");
        // The length and the distinct count are both needed: [1, 1, 2] has three entries but only
        // two heroes.
        Rule(
            state.Deck.Length == DeckSize && state.Deck.Distinct().Count() == DeckSize && Array.TrueForAll(state.Deck, id => state.Heroes.Exists(hero => hero.HeroId == id)),
            $"the deck [{string.Join(", ", state.Deck)}] is not three distinct owned heroes");
        // ProfileCards.Add updates the first entry it finds for a hero, so a second one would be
        // left behind.
        Rule(state.Heroes.DistinctBy(hero => hero.HeroId).Count() == state.Heroes.Count, "a hero owned twice");
        foreach (var hero in state.Heroes)
        {
            Rule(heroes.Count == 0 || heroes.Contains(hero.HeroId), $"hero {hero.HeroId} is in no arena");
            foreach (var kind in Kinds)
            {
                // The enum's number selects the card, so CardKind has to stay in step with the
                // numbers StoredHero.Card takes.
                var card = hero.Card((int)kind);
                Rule(card.Level >= 1 && card.Level <= upgrades.MaxLevel(kind) && card.Cards >= 0, $"hero {hero.HeroId}'s {kind} card at level {card.Level} holding {card.Cards}");
            }
        }

        Rule(state.Chests.DistinctBy(chest => chest.Slot).Count() == state.Chests.Count, "two chests in one slot");
        foreach (var chest in state.Chests)
        {
            // The state test is a range, so it relies on Locked being the lowest state number and
            // Queued the highest.
            Rule(
                chest.Slot is >= 0 and < Battle.BattleRewards.ChestSlots && chest.State is >= StoredChest.Locked and <= StoredChest.Queued && chest.Type >= 0 && chest.Seconds >= 0,
                $"a chest of type {chest.Type} in slot {chest.Slot} in state {chest.State} taking {chest.Seconds} s");
        }

        Rule(Array.TrueForAll(state.Inventory.Counts, count => count >= 0), $"a tool counted below nothing: [{string.Join(", ", state.Inventory.Counts)}]");
        Rule(state.UnlockedSkins.Distinct(StringComparer.Ordinal).Count() == state.UnlockedSkins.Count, "a skin unlocked twice");
        foreach (var id in state.UnlockedSkins)
        {
            var skin = Skins.SkinCatalogue.Find(gameData, id);
            // The null test comes first because the owner check reads the skin's hero.
            Rule(skin is not null && state.Heroes.Exists(hero => hero.HeroId == skin.HeroId), $"skin {id} is not one of an owned hero");
        }

        // Claims are held against the best count, since trophies can drop after a claim: 280
        // claimed with a best of 300 and 250 now is whole. An unclaimed track holds RoadStart,
        // -1000, and passes.
        Rule(
            state.LastTrophyRoadRewardIndex <= state.MaxTrophy && state.LastTrophyRoadRewardIndexSubscription <= state.MaxTrophy,
            $"road rewards claimed up to {state.LastTrophyRoadRewardIndex} and {state.LastTrophyRoadRewardIndexSubscription} with a best of {state.MaxTrophy} trophies");
        return breaches;
    }
}
