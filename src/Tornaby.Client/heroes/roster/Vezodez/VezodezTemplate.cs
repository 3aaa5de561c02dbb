using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Vezodez's object: his knife and his mark aim at an enemy, his shield at himself.</summary>
internal static class VezodezTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Vezodez, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<Vezodez>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.45f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = true;
        root.AddComponent<VezodezLook>();
        return hero;
    }
}
