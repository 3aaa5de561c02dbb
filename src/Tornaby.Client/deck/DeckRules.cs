using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Deck;

/// <summary>The deck screen's arithmetic, kept apart from its objects so it can be checked on its own.</summary>
public static class DeckRules
{
    public const int Slots = 3;
    public const int Empty = -1;

    /// <summary>
    /// The stored deck made playable: a hero the player cannot field (not collected, or rented out and not
    /// borrowed) leaves its slot, and a hero named twice keeps only its first slot.
    /// </summary>
    public static int[] Checked(IReadOnlyList<int> stored, Func<int, bool> collected, Func<int, bool> rentedOut)
    {
        ArgumentNullException.ThrowIfNull(stored);
        ArgumentNullException.ThrowIfNull(collected);
        ArgumentNullException.ThrowIfNull(rentedOut);
        var deck = new int[Slots];
        for (var i = 0; i < Slots; i++)
        {
            deck[i] = i < stored.Count ? stored[i] : Empty;
        }

        for (var i = 0; i < Slots; i++)
        {
            if (deck[i] == Empty)
            {
                continue;
            }

            if (!collected(deck[i]) || rentedOut(deck[i]))
            {
                deck[i] = Empty;
                continue;
            }

            for (var j = i + 1; j < Slots; j++)
            {
                if (deck[j] == deck[i])
                {
                    deck[j] = Empty;
                }
            }
        }

        return deck;
    }

    public static bool IsFull(IReadOnlyList<int> deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        for (var i = 0; i < deck.Count; i++)
        {
            if (deck[i] == Empty)
            {
                return false;
            }
        }

        return true;
    }

    public static int IndexOf(IReadOnlyList<int> deck, int hero)
    {
        ArgumentNullException.ThrowIfNull(deck);
        for (var i = 0; i < deck.Count; i++)
        {
            if (deck[i] == hero)
            {
                return i;
            }
        }

        return Empty;
    }

    /// <summary>The mean of the values over <paramref name="max"/>; an empty deck fills no bar.</summary>
    public static float Average(ReadOnlySpan<float> values, float max)
    {
        if (values.Length == 0 || max <= 0f)
        {
            return 0f;
        }

        var sum = 0f;
        foreach (var value in values)
        {
            sum += value;
        }

        return sum / values.Length / max;
    }

    /// <summary>
    /// The list's scroll position (0 bottom, 1 top) that shows a head whole with 15 units above and below,
    /// or −1 when it already shows. <paramref name="content"/> and <paramref name="visible"/> are heights,
    /// <paramref name="y"/> the head's anchored position below the content's top.
    /// </summary>
    public static float ScrollPos(float content, float visible, float head, float y, float position)
    {
        var overflow = content - visible;
        if (overflow <= 0f)
        {
            return -1f;
        }

        var top = (head * 0.5f) + (content + y) + 15f;
        var bottom = top - head - 30f;
        if (visible + (overflow * position) >= top && overflow * position <= bottom)
        {
            return -1f;
        }

        return visible + (overflow * position) < top ? (top - visible) / overflow : bottom / overflow;
    }

    /// <summary>
    /// The list's order: collected heroes by upgrade progress, highest first; then those the player can
    /// still collect; then the rest, each of the last two by hero number.
    /// </summary>
    public static List<UnitName> Order(IEnumerable<UnitName> heroes, Func<UnitName, bool> collected, Func<UnitName, float> progress, Func<UnitName, bool> collectable)
    {
        ArgumentNullException.ThrowIfNull(heroes);
        var own = new List<(UnitName Hero, float Key)>();
        var open = new List<UnitName>();
        var rest = new List<UnitName>();
        foreach (var hero in heroes.OrderBy(static h => (int)h))
        {
            if (collected(hero))
            {
                own.Add((hero, progress(hero)));
            }
            else if (collectable(hero))
            {
                open.Add(hero);
            }
            else
            {
                rest.Add(hero);
            }
        }

        // Equal progress keeps hero-number order; nothing promises more than highest first.
        own.Sort(static (a, b) => b.Key.CompareTo(a.Key) is var c && c != 0 ? c : ((int)a.Hero).CompareTo((int)b.Hero));
        var order = new List<UnitName>(own.Count + open.Count + rest.Count);
        own.ForEach(o => order.Add(o.Hero));
        order.AddRange(open);
        order.AddRange(rest);
        return order;
    }

    /// <summary>Held over needed as a bar's fill; nothing needed (an uncollected card) fills nothing.</summary>
    public static float Fill(int held, int needed) => needed <= 0 ? 0f : (float)held / needed;

    /// <summary>A damage figure as the card shows it: tenths first, then whole, each half to even (3.46 shows 4).</summary>
    public static int Shown(float value) => (int)MathF.Round(MathF.Round(value * 10f, MidpointRounding.ToEven) / 10f, MidpointRounding.ToEven);

    /// <summary>What one more level adds to a figure, to one decimal: growth × whole figure.</summary>
    public static float Increment(float growth, float value) => MathF.Round(growth * MathF.Truncate(value) * 10f, MidpointRounding.ToEven) / 10f;

    /// <summary>The text key of an ability's target; a target of the own tombstone says nothing.</summary>
    public static string TargetKey(AbilityTarget target) => target switch
    {
        AbilityTarget.Enemy or AbilityTarget.AllEnemy => "KEY_ENEMY",
        AbilityTarget.Ally => "KEY_ALLY",
        AbilityTarget.Team => "KEY_TEAM",
        AbilityTarget.Self => "KEY_SELF",
        AbilityTarget.All or AbilityTarget.AllButSelf => "KEY_ALL",
        AbilityTarget.AllyTombstone => "KEY_ALLY_TOMBSTONE",
        _ => "",
    };

    /// <summary>The bars' percentage text: the fill × 100, cut to a whole number.</summary>
    public static int Percent(float fill) => (int)MathF.Truncate(MathF.Max(0f, fill) * 100f);
}
