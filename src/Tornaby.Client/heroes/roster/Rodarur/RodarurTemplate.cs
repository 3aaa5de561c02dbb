using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Rodarur's object: his spray and his order aim at an enemy; his special needs no target.</summary>
internal static class RodarurTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Rodarur, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Rodarur>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.45f;
        hero.special_DelayTime = 0.7f;
        hero.isMan = true;
        root.AddComponent<RodarurLook>();
        return hero;
    }
}
