namespace Tornaby.Server.ClanWars;

/// <summary>
/// Where a war stands on the game clock. A war day lasts <see cref="StoredWar.Day"/> seconds: the collect day, a
/// twenty-fourth of a day waiting for the match, the battle day, then the result is final. A stopped war stays stopped.
/// </summary>
public static class WarPhases
{
    public static double Waiting(StoredWar war) => war.Day / 24;

    public static double CollectEnd(StoredWar war) => war.Start + war.Day;

    public static double BattleStart(StoredWar war) => CollectEnd(war) + Waiting(war);

    public static double BattleEnd(StoredWar war) => BattleStart(war) + war.Day;

    /// <summary>The phase the clock says, before anything is settled.</summary>
    public static WarPhase At(StoredWar war, double now) =>
        war.Reason >= 0 ? WarPhase.Stopped
        : now < CollectEnd(war) ? WarPhase.Collect
        : now < BattleStart(war) ? WarPhase.Waiting
        : now < BattleEnd(war) ? WarPhase.Battle
        : WarPhase.Final;

    /// <summary>The device's war status of a phase (final results travel as a battle day with "isFinal").</summary>
    public static int Status(WarPhase phase) => phase switch
    {
        WarPhase.Collect => 0,
        WarPhase.Waiting => 1,
        WarPhase.Battle or WarPhase.Final => 2,
        _ => 3,
    };
}
