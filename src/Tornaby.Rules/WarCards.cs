namespace Tornaby.Rules;

/// <summary>
/// The cards a collect-day war battle collects for the clan: so many per enemy hero defeated, more for a win than
/// for a loss or a draw. A battle without a kill collects nothing. The server counts them; the device shows them.
/// </summary>
public static class WarCards
{
    public static int Of(int win, int killed, int winQuantity, int loseDrawQuantity) =>
        Math.Max(0, killed) * (win == 1 ? winQuantity : loseDrawQuantity);

    /// <summary>
    /// Shares a battle's cards over the heroes that fought it, in deck order, the first ones taking what does not
    /// divide evenly; a hero with no share is left out.
    /// </summary>
    public static IReadOnlyList<(int Hero, int Count)> Share(int cards, IReadOnlyList<int> heroes)
    {
        var shares = new List<(int, int)>();
        if (cards <= 0 || heroes.Count == 0)
        {
            return shares;
        }

        for (var i = 0; i < heroes.Count; i++)
        {
            var count = (cards / heroes.Count) + (i < cards % heroes.Count ? 1 : 0);
            if (count > 0)
            {
                shares.Add((heroes[i], count));
            }
        }

        return shares;
    }
}
