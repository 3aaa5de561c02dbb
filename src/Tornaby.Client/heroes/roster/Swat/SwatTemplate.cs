using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Swat's object: spray and shot aim at an enemy, his mark picks its own enemy.</summary>
internal static class SwatTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Swat, Setup)
    {
        Moves = [(SwatLook.Crouch, "crouch"), (SwatLook.Activate, "activate"), (SwatLook.Reveal, "reveal")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Swat>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.3f;
        hero.sec_DelayTime = 0.35f;
        hero.special_DelayTime = 0.5f;
        hero.isMan = true;
        root.AddComponent<SwatLook>();
        return hero;
    }
}
