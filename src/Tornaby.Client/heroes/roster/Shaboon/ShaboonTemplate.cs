using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Shaboon's object: both throws aim at an enemy, his special at himself.</summary>
internal static class ShaboonTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Shaboon, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Butcher>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.3f;
        hero.sec_DelayTime = 0.3f;
        hero.special_DelayTime = 0.45f;
        hero.isMan = true;
        root.AddComponent<ShaboonLook>();
        return hero;
    }
}
