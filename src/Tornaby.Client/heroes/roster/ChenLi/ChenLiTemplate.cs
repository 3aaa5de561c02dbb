using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>ChenLi's object: thorns pick their own enemies, the bamboo reaches an enemy or its tombstone.</summary>
internal static class ChenLiTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.ChenLi, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<ChenLi>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.AllEnemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.55f;
        hero.isMan = false;
        root.AddComponent<ChenLiLook>();
        return hero;
    }
}
