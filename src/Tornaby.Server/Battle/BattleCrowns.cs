using Tornaby.Rules;

namespace Tornaby.Server.Battle;

/// <summary>
/// Crowns a battle earns: one for each enemy hero beaten, into the crown chest up to the crowns it takes.
/// A bot battle is played on the device alone: its score checks tell the bot's heroes beaten, and a device that
/// sent none has its outcome stand for them: a win beat all of the bot's heroes, a loss none.
/// </summary>
public static class BattleCrowns
{
    /// <summary>Heroes on each side of a battle.</summary>
    public const int HeroesPerSide = 3;

    /// <summary>Enemy heroes a bot battle's outcome stands for when no score check came.</summary>
    public static int BeatenInBotBattle(int win) => win > 0 ? HeroesPerSide : 0;

    /// <summary>The chest with the beaten heroes added, never past its maximum nor below what it held.</summary>
    public static CrownChestStock Add(CrownChestStock chest, int beaten, float rate = 1)
    {
        // A crown rush multiplies what the battle earned.
        var earned = (int)Math.Floor(Math.Clamp(beaten, 0, HeroesPerSide) * Math.Max(1, rate));
        return chest.Crowns >= chest.MaxCrowns ? chest : chest with { Crowns = Math.Min(chest.MaxCrowns, chest.Crowns + earned) };
    }
}
