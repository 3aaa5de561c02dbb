using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Ghobad's object: his syringe aims at an enemy, his shield at an ally; the volley finds its own targets.</summary>
internal static class GhobadTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Ghobad, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Ghobad>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Ally;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = true;
        root.AddComponent<GhobadLook>();
        return hero;
    }
}
