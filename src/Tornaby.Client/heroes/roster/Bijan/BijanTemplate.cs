using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Bijan's object: whip and lash aim at one enemy, Zinat's rocket finds the whole line.</summary>
internal static class BijanTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Bijan, Setup)
    {
        Moves = [(BijanLook.Female, "female"), (BijanLook.SecondFemale, "secondfemale")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Bijan>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.35f, 0.4f, 0.7f));
        root.AddComponent<BijanLook>();
        return hero;
    }
}
