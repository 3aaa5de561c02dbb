using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Robert's object: mallet and pie aim at an enemy, the dizzy ball picks its own way.</summary>
internal static class RobertTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Robert, Setup)
    {
        Moves = [(RobertLook.LaughMiss, "laugh"), (RobertLook.Laugh, "laugh2")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Robert>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.35f;
        hero.special_DelayTime = 0.55f;
        hero.isMan = true;
        root.AddComponent<RobertLook>();
        return hero;
    }
}
