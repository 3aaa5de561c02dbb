using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Taghi's object: both shots aim at an enemy, his special at himself.</summary>
internal static class TaghiTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Taghi, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<PoliceCommon>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.45f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = true;
        root.AddComponent<TaghiLook>();
        return hero;
    }
}
