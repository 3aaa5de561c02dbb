using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Mahpeykar's object: her dagger aims at an enemy, her mirror at herself, her swap picks its own enemy.</summary>
internal static class MahpeykarTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Mahpeykar, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Mahpeykar>(root, (AbilityTarget.Enemy, AbilityTarget.Self, AbilityTarget.Self), (0.4f, 0.35f, 0.6f), isMan: false);
        root.AddComponent<MahpeykarLook>();
        return hero;
    }
}
