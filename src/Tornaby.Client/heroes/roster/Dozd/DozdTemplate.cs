using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Dozd's object: both strikes aim at an enemy; his special picks its own.</summary>
internal static class DozdTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Dozd, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Dozd>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.3f, 0.4f, 0.55f));
        root.AddComponent<DozdLook>();
        return hero;
    }
}
