using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Pirate's object: his pistol aims at anyone but himself, his parrot at an enemy.</summary>
internal static class PirateTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Pirate, Setup)
    {
        Moves = [(PirateLook.Team, "team"), (PirateLook.Boosted, "boosted"), (PirateLook.Change, "change")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Pirate>();
        hero.fst_AbilityTarget = AbilityTarget.AllButSelf;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.45f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = true;
        root.AddComponent<PirateLook>();
        return hero;
    }
}
