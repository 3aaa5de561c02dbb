namespace Tornaby.Server.Battle;

/// <summary>One turn of a pick phase: whose it is, and whether it bans or picks.</summary>
public readonly record struct DraftTurn(int Owner, bool IsBan)
{
    /// <summary>
    /// The order of turns: in the draft modes the sides ban in turn, as many each as the mode allows, then
    /// pick in a snake so that the second player's double pick answers the first's opening one; in a random
    /// draft one pick each in turn.
    /// </summary>
    public static DraftTurn[] Plan(string mode)
    {
        if (DraftMode.IsDraft(mode))
        {
            var bans = Enumerable.Range(0, 2 * Tornaby.Rules.DraftBans.PerSide(mode)).Select(turn => new DraftTurn(turn % 2, true));
            return [.. bans, new(0, false), new(1, false), new(1, false), new(0, false), new(0, false), new(1, false)];
        }

        return mode == "RandomDraft"
            ? [new(0, false), new(1, false), new(0, false), new(1, false), new(0, false), new(1, false)]
            : [];
    }
}
