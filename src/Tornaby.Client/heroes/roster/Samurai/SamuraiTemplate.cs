using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Samurai's object: his blow picks an enemy, his heal an ally, his special needs no target.</summary>
internal static class SamuraiTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Samurai, Setup) { Moves = [(SamuraiLook.Headshot, "headshot")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Samurai>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Ally;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.5f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = true;
        root.AddComponent<SamuraiLook>();
        return hero;
    }
}
