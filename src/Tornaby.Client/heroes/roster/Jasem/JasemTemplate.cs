using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Jasem's object: his bomb picks an enemy, his kiss a hero of his own team, his rockets need no target.</summary>
internal static class JasemTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Jasem, Setup)
    {
        Moves =
        [
            (JasemLook.Cover, "cover"), (JasemLook.RocketExplode, "explode"), (JasemLook.RocketNeutralized, "neutralized"),
            (JasemLook.SecondSync, "secondsync"),
        ],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Jasem>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Team;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.5f;
        hero.special_DelayTime = 0.45f;
        hero.isMan = true;
        root.AddComponent<JasemLook>();
        return hero;
    }
}
