using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Afsoon's object: her blow picks a living enemy, her ground strike any enemy place, the tank needs no target.</summary>
internal static class AfsoonTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Afsoon, Setup)
    {
        Moves = [(AfsoonLook.Blow + "0", "knife"), (AfsoonLook.Blow + "1", "first"), (AfsoonLook.Blow + "2", "haymaker")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Afsoon>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.AllEnemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.5f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.9f;
        hero.isMan = false;
        root.AddComponent<AfsoonLook>();
        return hero;
    }
}
