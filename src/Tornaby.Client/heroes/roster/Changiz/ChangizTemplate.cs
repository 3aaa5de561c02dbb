using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Changiz's object: he aims both guns at an enemy and his special at himself.</summary>
internal static class ChangizTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Changiz, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<ThompsonMan>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.4f, 0.35f, 0.7f));
        root.AddComponent<ChangizLook>();
        return hero;
    }
}
