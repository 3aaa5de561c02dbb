using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Zinat's object: her hit and her kiss pick an enemy, her special needs no target.</summary>
internal static class ZinatTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Zinat, Setup)
    {
        Moves = [(ZinatLook.Men, "second"), (ZinatLook.Women, "graze")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Zinat>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.5f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = false;
        root.AddComponent<ZinatLook>();
        return hero;
    }
}
