using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Parastar's object: her razor aims at an enemy, her heal at anyone of her team; her blessing picks its own.</summary>
internal static class ParastarTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Parastar, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Parastar>(root, (AbilityTarget.Enemy, AbilityTarget.Team, AbilityTarget.Self), (0.35f, 0.45f, 0.6f), isMan: false);
        root.AddComponent<ParastarLook>();
        return hero;
    }
}
