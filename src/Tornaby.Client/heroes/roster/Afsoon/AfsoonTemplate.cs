using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Afsoon's object: her blow picks a living enemy, her ground strike any enemy place, the tank needs no target.</summary>
internal static class AfsoonTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Afsoon, Setup)
    {
        Moves = [(AfsoonLook.Blow + "0", "knife"), (AfsoonLook.Blow + "1", "first"), (AfsoonLook.Blow + "2", "haymaker")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Afsoon>(root, (AbilityTarget.Enemy, AbilityTarget.AllEnemy, AbilityTarget.Self), (0.5f, 0.4f, 0.9f), isMan: false);
        root.AddComponent<AfsoonLook>();
        return hero;
    }
}
