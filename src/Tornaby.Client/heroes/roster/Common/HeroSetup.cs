using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The settings every hero's object gives its class, written once for the roster's templates.</summary>
internal static class HeroSetup
{
    /// <summary>
    /// Adds the hero class to the root with what each ability aims at and the seconds before its hits land
    /// (first, second, special), and whether the hero is a man.
    /// </summary>
    public static THero Add<THero>(
        SceneObject root,
        (AbilityTarget First, AbilityTarget Second, AbilityTarget Special) aims,
        (float First, float Second, float Special) delays,
        bool isMan = true)
        where THero : Actor, new()
    {
        var hero = root.AddComponent<THero>();
        (hero.fst_AbilityTarget, hero.sec_AbilityTarget, hero.special_AbilityTarget) = aims;
        (hero.fst_DelayTime, hero.sec_DelayTime, hero.special_DelayTime) = delays;
        hero.isMan = isMan;
        return hero;
    }
}
