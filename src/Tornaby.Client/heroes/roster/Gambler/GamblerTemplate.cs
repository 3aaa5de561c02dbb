using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Gambler's object: his card flies at an enemy, his draw is on himself, his special picks its own enemy.</summary>
internal static class GamblerTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Gambler, Setup)
    {
        Moves = [(GamblerLook.Stack, "stack"), (GamblerLook.SpecialStack, "specialstack")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Gambler>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Self;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.3f;
        hero.special_DelayTime = 0.5f;
        hero.isMan = true;
        root.AddComponent<GamblerLook>();
        return hero;
    }
}
