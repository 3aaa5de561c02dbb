namespace Tornaby.Client.Heroes.Effects;

/// <summary>The deduction after a hidden effect triggers: once only one sort is left hidden on a team, all of it shows.</summary>
internal static class HiddenReveal
{
    public static void Deduce(Actor holder, AEnum kind)
    {
        (holder.GetEffectHolder(kind) as IHiddenEffect)?.MakeReveal();
        int real = 0, bluffs = 0;
        var team = holder.Battle.Team(holder.isMine);
        foreach (var hero in team)
        {
            if (Hidden(hero, kind) is { } hidden)
            {
                _ = hidden.IsReal() ? real++ : bluffs++;
            }
        }

        if (real == 0 || bluffs == 0)
        {
            foreach (var hero in team)
            {
                Hidden(hero, kind)?.MakeReveal();
            }
        }

        holder.SetEffect(kind, null);
    }

    private static IHiddenEffect? Hidden(Actor hero, AEnum kind) =>
        hero.ActiveEffect<AbilityEffect>(kind) is IHiddenEffect hidden && !hidden.IsRevealed() ? hidden : null;
}
