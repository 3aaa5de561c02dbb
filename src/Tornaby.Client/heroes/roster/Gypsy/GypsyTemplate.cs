using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Gypsy's object: shard and curse aim at one enemy, her link picks its own.</summary>
internal static class GypsyTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Gypsy, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Gypsy>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = false;
        root.AddComponent<GypsyLook>();
        return hero;
    }
}
