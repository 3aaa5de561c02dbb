using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Vezodez's object: his knife and his mark aim at an enemy, his shield at himself.</summary>
internal static class VezodezTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Vezodez, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Vezodez>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.35f, 0.45f, 0.6f));
        root.AddComponent<VezodezLook>();
        return hero;
    }
}
