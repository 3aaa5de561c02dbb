using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Gambler's object: his card flies at an enemy, his draw is on himself, his special picks its own enemy.</summary>
internal static class GamblerTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Gambler, Setup)
    {
        Moves = [(GamblerLook.Stack, "stack"), (GamblerLook.SpecialStack, "specialstack")],
        Repeats = [(GamblerLook.SpecialStack, GamblerLook.CardFlick)],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Gambler>(root, (AbilityTarget.Enemy, AbilityTarget.Self, AbilityTarget.Self), (0.35f, 0.3f, 0.5f));
        root.AddComponent<GamblerLook>();
        return hero;
    }
}
