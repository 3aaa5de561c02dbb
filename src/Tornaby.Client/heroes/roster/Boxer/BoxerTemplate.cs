using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Boxer's object: his jab aims at an enemy, his gloves at himself, his special picks its own enemy.</summary>
internal static class BoxerTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Boxer, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Boxer>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Self;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.8f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.75f;
        hero.isMan = true;
        root.AddComponent<BoxerLook>();
        return hero;
    }
}
