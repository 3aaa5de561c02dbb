using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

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
        var hero = HeroSetup.Add<PinHead>(root, (AbilityTarget.Enemy, AbilityTarget.Self, AbilityTarget.Self), (0.35f, 0.4f, 0.8f));
        root.AddComponent<PinHeadLook>();
        return hero;
    }
}
