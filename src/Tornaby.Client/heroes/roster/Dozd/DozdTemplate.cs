using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Dozd's object: both strikes aim at an enemy; his special picks its own.</summary>
internal static class DozdTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Dozd, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Dozd>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.3f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.55f;
        hero.isMan = true;
        root.AddComponent<DozdLook>();
        return hero;
    }
}
