namespace Tornaby.Rules;

/// <summary>
/// The gem price of one more card from an opened chest. Chests whose pick rules come with the opening
/// (rental and tournament chests) sell every card left, each dearer than the last; every other chest sells
/// at most two, at the first and second price of its chest table.
/// </summary>
public static class ExtraPick
{
    public static int Price(int costMultiplier, int picks, int bought) => costMultiplier * (picks + 1 + bought);

    /// <summary>The chest kinds (by number) whose picks and their price come with the opening.</summary>
    public static bool PricedByOpening(int chestType) => chestType is 9 or 11 or 12;

    /// <summary>
    /// Gems for the next extra pick, 0 when none is for sale: <paramref name="picks"/> are those the opening
    /// granted, <paramref name="dealt"/> the cards on the table, the two prices those of the chest table.
    /// </summary>
    public static int Next(int chestType, int costMultiplier, int picks, int bought, int dealt, int firstPrice, int secondPrice)
    {
        if (PricedByOpening(chestType))
        {
            return costMultiplier > 0 && bought < dealt - picks ? Price(costMultiplier, picks, bought) : 0;
        }

        return bought switch
        {
            0 => Math.Max(0, firstPrice),
            1 => Math.Max(0, secondPrice),
            _ => 0,
        };
    }
}
