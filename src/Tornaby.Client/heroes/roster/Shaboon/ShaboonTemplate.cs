using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Shaboon's object: both throws aim at an enemy, his special at himself.</summary>
internal static class ShaboonTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Shaboon, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Butcher>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.3f, 0.3f, 0.45f));
        root.AddComponent<ShaboonLook>();
        return hero;
    }
}
