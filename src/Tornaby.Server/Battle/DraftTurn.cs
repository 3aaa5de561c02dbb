namespace Tornaby.Server.Battle;

/// <summary>One turn of a pick phase: whose it is, and whether it bans or picks.</summary>
public readonly record struct DraftTurn(int Owner, bool IsBan)
{
    /// <summary>
    /// The order of turns: in the draft modes one ban each, then picks in a snake so that the second
    /// player's double pick answers the first's opening one; in a random draft one pick each in turn.
    /// </summary>
    public static DraftTurn[] Plan(string mode) => DraftMode.IsDraft(mode)
        ? [new(0, true), new(1, true), new(0, false), new(1, false), new(1, false), new(0, false), new(0, false), new(1, false)]
        : mode == "RandomDraft"
            ? [new(0, false), new(1, false), new(0, false), new(1, false), new(0, false), new(1, false)]
            : [];
}
