using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Shahin's object: his rifle aims at an enemy, his cover at an ally, his special at himself.</summary>
internal static class ShahinTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Shahin, Setup) { Moves = [(ShahinLook.Headshot, "headshot")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Sniper>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Ally;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.45f;
        hero.sec_DelayTime = 0.3f;
        hero.special_DelayTime = 0.65f;
        hero.isMan = true;
        root.AddComponent<ShahinLook>();
        return hero;
    }
}
