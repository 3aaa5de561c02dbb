namespace Tornaby.Client.GameData;

/// <summary>The four card levels a hero fights with: first ability, second ability, special ability, hero.</summary>
public readonly record struct CardLevels(int ab1, int ab2, int ab3, int hero)
{
    /// <summary>Each level becomes the table's (the table in the same order).</summary>
    public static CardLevels Of(int[] table) => new(table[0], table[1], table[2], table[3]);

    /// <summary>Each level held between 0 and the table's.</summary>
    public CardLevels CapAt(int[] table) =>
        new(Math.Clamp(ab1, 0, table[0]), Math.Clamp(ab2, 0, table[1]), Math.Clamp(ab3, 0, table[2]), Math.Clamp(hero, 0, table[3]));
}
