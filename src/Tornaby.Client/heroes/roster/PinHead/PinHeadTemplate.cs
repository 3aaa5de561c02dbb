using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>PinHead's object: his axes pick an enemy, his stance and his special need no target.</summary>
internal static class PinHeadTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.PinHead, Setup)
    {
        Moves = [(PinHeadLook.Taunt, "first"), (PinHeadLook.Defense, "defense")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = root.AddComponent<PinHead>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Self;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.35f;
        hero.sec_DelayTime = 0.4f;
        hero.special_DelayTime = 0.8f;
        hero.isMan = true;
        root.AddComponent<PinHeadLook>();
        return hero;
    }
}
