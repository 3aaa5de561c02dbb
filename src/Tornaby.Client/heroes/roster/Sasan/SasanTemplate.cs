using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Sasan's object: his strike aims at an enemy, his drain at an ally; the special picks its own victim.</summary>
internal static class SasanTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Sasan, Setup) { Moves = [(Sasan.KillTrigger, "kill")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Sasan>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Ally;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.5f;
        hero.special_DelayTime = 0.75f;
        hero.isMan = true;
        root.AddComponent<SasanLook>();
        return hero;
    }
}
