using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Sahara's object: her dagger and her scorpions pick an enemy, her snake needs no target.</summary>
internal static class SaharaTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Sahara, Setup)
    {
        Moves = [(SaharaLook.Explosion, "explosion"), (SaharaLook.Summon, "second"), (SaharaLook.Attack, "attack")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Sahara>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.45f;
        hero.special_DelayTime = 0.7f;
        hero.isMan = false;
        root.AddComponent<SaharaLook>();
        return hero;
    }
}
