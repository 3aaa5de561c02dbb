using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Mechanic's object: his spanner aims at an enemy, his shield at a hero of his side, his robot picks its own host.</summary>
internal static class MechanicTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Mechanic, Setup) { Moves = [(MechanicLook.Boost, "boost")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Mechanic>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Team;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.45f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = true;
        root.AddComponent<MechanicLook>();
        return hero;
    }
}
