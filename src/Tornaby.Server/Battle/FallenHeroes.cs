using System.Text.Json.Nodes;

namespace Tornaby.Server.Battle;

/// <summary>
/// The heroes of a side that are dead in a score check: its "sync" lists the reporting device's three heroes
/// first, in the order of their deck, then the other side's, each by its hit points.
/// </summary>
public static class FallenHeroes
{
    /// <param name="check">The check the room agreed on last; none gives no fallen hero.</param>
    /// <param name="reporterSide">The check was sent by this side's device, so its heroes come first.</param>
    /// <param name="deck">The side's hero ids in slot order.</param>
    public static IReadOnlyList<int> Of(JsonObject? check, bool reporterSide, IReadOnlyList<int> deck)
    {
        if (check?["sync"]?["healths"] is not JsonArray healths)
        {
            return [];
        }

        var offset = reporterSide ? 0 : BattleCrowns.HeroesPerSide;
        var fallen = new List<int>();
        for (var slot = 0; slot < deck.Count && slot < BattleCrowns.HeroesPerSide; slot++)
        {
            if (offset + slot < healths.Count && JsonNumbers.Read(healths[offset + slot]) is { } health && health <= 0)
            {
                fallen.Add(deck[slot]);
            }
        }

        return fallen;
    }
}
