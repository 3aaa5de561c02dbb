using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Changiz's object: he aims both guns at an enemy and his special at himself.</summary>
internal static class ChangizTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Changiz, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<ThompsonMan>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.35f;
        hero.special_DelayTime = 0.7f;
        hero.isMan = true;
        root.AddComponent<ChangizLook>();
        return hero;
    }
}
