using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Zinat's object: her hit and her kiss pick an enemy, her special needs no target.</summary>
internal static class ZinatTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Zinat, Setup)
    {
        Moves = [(ZinatLook.Men, "second"), (ZinatLook.Women, "graze")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Zinat>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.4f, 0.5f, 0.6f), isMan: false);
        root.AddComponent<ZinatLook>();
        return hero;
    }
}
