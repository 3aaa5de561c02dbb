using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Bijan's object: whip and lash aim at one enemy, Zinat's rocket finds the whole line.</summary>
internal static class BijanTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Bijan, Setup)
    {
        Moves = [(BijanLook.Female, "female"), (BijanLook.SecondFemale, "secondfemale")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Bijan>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.7f;
        hero.isMan = true;
        root.AddComponent<BijanLook>();
        return hero;
    }
}
