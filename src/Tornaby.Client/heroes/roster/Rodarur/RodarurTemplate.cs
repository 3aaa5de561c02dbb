using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Rodarur's object: his spray and his order aim at an enemy; his special needs no target.</summary>
internal static class RodarurTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Rodarur, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Rodarur>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.4f, 0.45f, 0.7f));
        root.AddComponent<RodarurLook>();
        return hero;
    }
}
