using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Mahpeykar's object: her dagger aims at an enemy, her mirror at herself, her swap picks its own enemy.</summary>
internal static class MahpeykarTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Mahpeykar, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Mahpeykar>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Self;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.35f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = false;
        root.AddComponent<MahpeykarLook>();
        return hero;
    }
}
