using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Parastar's object: her razor aims at an enemy, her heal at anyone of her team; her blessing picks its own.</summary>
internal static class ParastarTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Parastar, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Parastar>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Team;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.45f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = false;
        root.AddComponent<ParastarLook>();
        return hero;
    }
}
