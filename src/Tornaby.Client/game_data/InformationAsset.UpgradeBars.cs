using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    /// <summary>A hero record's upgrade bar: 0 to 1, −1 for a hero not collected (level 0).</summary>
    public float CalcUpgradeBarValue(Hero hero) =>
        hero.heroLVL <= 0 ? -1f : CalcUpgradeBarValue(hero.ab1LVL, hero.ab2LVL, hero.ab3LVL, hero.heroLVL);

    /// <summary>The largest upgrade bar among the player's own heroes; 0 when he has none.</summary>
    public float GetHighestHeroUpdate()
    {
        var highest = 0f;
        foreach (var (_, hero) in PlayerProfile.heros)
        {
            highest = Math.Max(highest, CalcUpgradeBarValue(hero));
        }

        return highest;
    }

    /// <summary>Among the player's own heroes whose bar equals the value, the one with the lowest id; none when no bar does.</summary>
    public Hero? GetHighestUpgradedHero(float maxUpgradedValue)
    {
        (UnitName Unit, Hero Hero)? found = null;
        foreach (var (unit, hero) in PlayerProfile.heros)
        {
            if (CalcUpgradeBarValue(hero) == maxUpgradedValue && (found is null || unit < found.Value.Unit))
            {
                found = (unit, hero);
            }
        }

        return found?.Hero;
    }

    /// <summary>How many of the player's own heroes have every card at its highest level.</summary>
    public int GetMaxedHerosCount()
    {
        var count = 0;
        foreach (var (_, hero) in PlayerProfile.heros)
        {
            count += CalcUpgradeBarValue(hero) >= 1f ? 1 : 0;
        }

        return count;
    }
}
