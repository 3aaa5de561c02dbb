using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Gypsy's object: shard and curse aim at one enemy, her link picks its own.</summary>
internal static class GypsyTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Gypsy, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Gypsy>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.35f, 0.4f, 0.6f), isMan: false);
        root.AddComponent<GypsyLook>();
        return hero;
    }
}
