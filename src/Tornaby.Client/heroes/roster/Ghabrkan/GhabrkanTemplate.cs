using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Ghabrkan's object: his shovel aims at an enemy, his totem at a fallen ally; his special picks its own.</summary>
internal static class GhabrkanTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Ghabrkan, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Ghabrkan>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.AllyTombstone;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.5f;
        hero.special_DelayTime = 0.7f;
        hero.isMan = true;
        root.AddComponent<GhabrkanLook>();
        return hero;
    }
}
