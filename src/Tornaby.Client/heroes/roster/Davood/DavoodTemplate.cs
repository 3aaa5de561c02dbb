using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Davood's object: his throws and his dynamite aim at an enemy; his leap needs no target.</summary>
internal static class DavoodTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Davood, Setup) { Moves = [(DavoodLook.Reload, "reload")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Davood>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.9f;
        hero.isMan = true;
        root.AddComponent<DavoodLook>();
        return hero;
    }
}
