using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Sharare's object: both shots aim at an enemy; her special picks its own.</summary>
internal static class SharareTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Sharare, Setup) { Moves = SharareLook.Moves };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Sharare>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.4f, 0.45f, 0.6f), isMan: false);
        root.AddComponent<SharareLook>();
        return hero;
    }
}
