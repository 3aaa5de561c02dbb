using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Esi's object: both knives aim at an enemy; her leap picks its own.</summary>
internal static class EsiTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Esi, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Esi>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.6f;
        hero.Special_xOffset = -6f;
        hero.isMan = false;
        root.AddComponent<EsiLook>();
        return hero;
    }
}
