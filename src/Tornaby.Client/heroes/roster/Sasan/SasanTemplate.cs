using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Sasan's object: his strike aims at an enemy, his drain at an ally; the special picks its own victim.</summary>
internal static class SasanTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Sasan, Setup) { Moves = [(Sasan.KillTrigger, "kill")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Sasan>(root, (AbilityTarget.Enemy, AbilityTarget.Ally, AbilityTarget.Self), (0.4f, 0.5f, 0.75f));
        root.AddComponent<SasanLook>();
        return hero;
    }
}
