using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Zombie's object: his grave attack and spit pick an enemy; the rest he does from his own tomb, dead or alive.</summary>
internal static class ZombieTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Zombie, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Zombie>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.SelfTombstone;
        hero.special_AbilityTarget = AbilityTarget.SelfTombstone;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.5f;
        hero.special_DelayTime = 0.8f;
        hero.isMan = true;
        root.AddComponent<ZombieLook>();
        return hero;
    }
}
