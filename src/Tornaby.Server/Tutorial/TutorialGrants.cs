using Tornaby.Server.Chests;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Tutorial;

/// <summary>
/// What the tutorial's battles pay: the first brings the guide hero and a chest ready to open with two new
/// heroes, the second a chest whose cards make the guide's first ability upgradable, and the gold for it.
/// </summary>
public static class TutorialGrants
{
    /// <summary>The guide hero every tutorial battle fields.</summary>
    public const int GuideHero = 14;

    /// <summary>Gold of the second battle, enough for the first upgrade with some to spare.</summary>
    public const int SecondBattleGold = 30;

    /// <summary>The stage's grant, and the "battleresult" that shows it.</summary>
    public static (ProfileState State, TutorialResult Result) Pay(ProfileState state, int stage)
    {
        var result = new TutorialResult(1, 0, 0);
        switch (stage)
        {
            case 1:
                return WithChest(Own(state, GuideHero), ChestKinds.Tutorial1, result);
            case 2:
                return WithChest(Own(state, GuideHero) with { Gold = state.Gold + SecondBattleGold }, ChestKinds.Tutorial2, result with { Gold = SecondBattleGold });
            default:
                return (state, result);
        }
    }

    /// <summary>
    /// The first tutorial chest: hero cards of the first two heroes of the pool the player lacks (never the
    /// starter hero 0), earlier arenas first, then a first-ability card of the guide.
    /// </summary>
    public static List<DealtCard> FirstChest(ProfileState state, IReadOnlyList<int> pool)
    {
        var cards = new List<DealtCard>(3);
        foreach (var hero in pool)
        {
            if (cards.Count < 2 && hero > 0 && hero != GuideHero && !state.Heroes.Exists(h => h.HeroId == hero) && !cards.Exists(c => c.Hero == hero))
            {
                cards.Add(new DealtCard(ProfileCards.HeroCard, hero, 1));
            }
        }

        cards.Add(new DealtCard(ProfileCards.Ab1, GuideHero, 1));
        return cards;
    }

    /// <summary>The second tutorial chest: enough first-ability cards of the guide for an upgrade, and one of each deck hero.</summary>
    public static List<DealtCard> SecondChest(ProfileState state, int neededCards) =>
        [new DealtCard(ProfileCards.Ab1, GuideHero, Math.Max(2, neededCards)), .. state.Deck.Where(h => h != GuideHero && h > 0).Distinct().Take(2).Select(h => new DealtCard(ProfileCards.Ab2, h, 1))];

    private static ProfileState Own(ProfileState state, int hero) =>
        state.Heroes.Exists(h => h.HeroId == hero) ? state : state with { Heroes = [.. state.Heroes, StoredHero.New(hero)] };

    private static (ProfileState, TutorialResult) WithChest(ProfileState state, int type, TutorialResult result)
    {
        var slot = 0;
        while (state.Chests.Exists(c => c.Slot == slot))
        {
            slot++;
        }

        if (slot >= Battle.BattleRewards.ChestSlots)
        {
            return (state, result);
        }

        var chest = new StoredChest(slot, type, StoredChest.Open, 0, 0);
        return (state with { Chests = [.. state.Chests, chest] }, result with { Chest = new BattleChest(slot, type, 0, chest.State, chest.Arena, chest.BoostRate) });
    }
}
