using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Samurai's object: his blow picks an enemy, his heal an ally, his special needs no target.</summary>
internal static class SamuraiTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Samurai, Setup) { Moves = [(SamuraiLook.Headshot, "headshot")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Samurai>(root, (AbilityTarget.Enemy, AbilityTarget.Ally, AbilityTarget.Self), (0.35f, 0.5f, 0.6f));
        root.AddComponent<SamuraiLook>();
        return hero;
    }
}
