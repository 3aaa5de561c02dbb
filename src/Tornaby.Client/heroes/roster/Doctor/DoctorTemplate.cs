using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Doctor's object: his strike aims at an enemy, his tonic at an ally; the revival finds its own patient.</summary>
internal static class DoctorTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Doctor, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Doctor>(root, (AbilityTarget.Enemy, AbilityTarget.Ally, AbilityTarget.Self), (0.4f, 0.45f, 0.8f));
        root.AddComponent<DoctorLook>();
        return hero;
    }
}
