using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Comiser's object: his shot and his curse pick an enemy, his special needs no target.</summary>
internal static class ComiserTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Comiser, Setup)
    {
        Moves = [(ComiserLook.Boost, "boost"), (ComiserLook.Repeat, "repeat"), (ComiserLook.Freeze, "freeze")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Comiser>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.45f;
        hero.sec_DelayTime = 0.5f;
        hero.special_DelayTime = 0.7f;
        hero.isMan = true;
        root.AddComponent<ComiserLook>();
        return hero;
    }
}
