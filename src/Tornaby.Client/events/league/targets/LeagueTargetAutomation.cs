using Tornaby.Client.Battle;

namespace Tornaby.Client.League.Targets;

/// <summary>What the tools read of the battle's target strip.</summary>
public static class LeagueTargetAutomation
{
    /// <summary>The hero id of the strip's first target; -1 without a strip.</summary>
    public static int Target() => LevelController.Instance?.playerELHUDItem is { isInited: true, units: [var first, ..] } ? (int)first.heroId : -1;

    /// <summary>The first head's state as a number (1 active, 3 reached); -1 without a strip.</summary>
    public static int TargetState() => LevelController.Instance?.playerELHUDItem is { isInited: true } strip && strip.heroHeads.Count > 0 ? (int)strip.heroHeads[0].State : -1;

    /// <summary>The enemy slot of the first target's hero; -1 when none is there.</summary>
    public static int TargetSlot() => LevelController.Instance is { } level ? level.enemyUnits.FindIndex(actor => (int)actor.actorName == Target()) : -1;

    /// <summary>Whether the target mark shows over that enemy hero.</summary>
    public static bool Marked(int slot) => LevelController.Instance is { } level && slot >= 0 && slot < level.enemyUnits.Count
        && level.enemyUnits[slot].View is Battle.Presentation.HeroPresentation { Bar: { } bar } && bar.LeagueTarget.ActiveSelf;
}
