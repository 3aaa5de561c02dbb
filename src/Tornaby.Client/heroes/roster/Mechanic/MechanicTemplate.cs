using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Mechanic's object: his spanner aims at an enemy, his shield at a hero of his side, his robot picks its own host.</summary>
internal static class MechanicTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Mechanic, Setup) { Moves = [(MechanicLook.Boost, "boost"), (MechanicLook.Talk, "talk")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Mechanic>(root, (AbilityTarget.Enemy, AbilityTarget.Team, AbilityTarget.Self), (0.45f, 0.4f, 0.6f));
        root.AddComponent<MechanicLook>();
        return hero;
    }
}
