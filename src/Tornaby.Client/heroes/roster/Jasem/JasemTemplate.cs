using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Jasem's object: his bomb picks an enemy, his kiss a hero of his own team, his rockets need no target.</summary>
internal static class JasemTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Jasem, Setup)
    {
        Moves =
        [
            (JasemLook.Cover, "cover"), (JasemLook.RocketExplode, "explode"), (JasemLook.RocketNeutralized, "neutralized"),
            (JasemLook.SecondSync, "secondsync"),
        ],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Jasem>(root, (AbilityTarget.Enemy, AbilityTarget.Team, AbilityTarget.Self), (0.35f, 0.5f, 0.45f));
        root.AddComponent<JasemLook>();
        return hero;
    }
}
