using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Doctor's object: his strike aims at an enemy, his tonic at an ally; the revival finds its own patient.</summary>
internal static class DoctorTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Doctor, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Doctor>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Ally;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.45f;
        hero.special_DelayTime = 0.8f;
        hero.isMan = true;
        root.AddComponent<DoctorLook>();
        return hero;
    }
}
