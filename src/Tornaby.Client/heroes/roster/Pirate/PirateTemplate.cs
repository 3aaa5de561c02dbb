using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Pirate's object: his pistol aims at anyone but himself, his parrot at an enemy.</summary>
internal static class PirateTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Pirate, Setup)
    {
        Moves = [(PirateLook.Team, "team"), (PirateLook.Boosted, "boosted"), (PirateLook.Change, "change"), (PirateLook.Take, "take")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Pirate>(root, (AbilityTarget.AllButSelf, AbilityTarget.Enemy, AbilityTarget.Self), (0.4f, 0.45f, 0.6f));
        root.AddComponent<PirateLook>();
        return hero;
    }
}
