using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>ZezOvuv's object: his stone and his pigeons aim at an enemy; his volley picks its own.</summary>
internal static class ZezOvuvTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.ZezOvuv, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<ZezOvuv>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.45f;
        hero.sec_DelayTime = 0.9f;
        hero.special_DelayTime = 0.55f;
        hero.isMan = true;
        root.AddComponent<ZezOvuvLook>();
        return hero;
    }
}
