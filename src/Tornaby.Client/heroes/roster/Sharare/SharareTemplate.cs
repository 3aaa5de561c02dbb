using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Sharare's object: both shots aim at an enemy; her special picks its own.</summary>
internal static class SharareTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Sharare, Setup) { Moves = SharareLook.Moves };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Sharare>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.45f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = false;
        root.AddComponent<SharareLook>();
        return hero;
    }
}
