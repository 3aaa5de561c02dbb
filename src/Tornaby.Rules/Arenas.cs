namespace Tornaby.Rules;

/// <summary>Which arena a trophy count belongs to.</summary>
public static class Arenas
{
    /// <summary>
    /// The first arena whose bounds hold the count. Below the first arena's minimum the player is in the
    /// first arena; past every range, in the last; −1 when there are no arenas.
    /// </summary>
    public static int IndexOf(int trophies, IReadOnlyList<ArenaBounds> arenas)
    {
        if (arenas.Count > 0 && trophies < arenas[0].Min)
        {
            return 0;
        }

        for (var index = 0; index < arenas.Count; index++)
        {
            if (arenas[index].Min <= trophies && trophies < arenas[index].Max)
            {
                return index;
            }
        }

        return arenas.Count - 1;
    }
}
