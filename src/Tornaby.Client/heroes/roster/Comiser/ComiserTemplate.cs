using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Comiser's object: his shot and his curse pick an enemy, his special needs no target.</summary>
internal static class ComiserTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Comiser, Setup)
    {
        Moves = [(ComiserLook.Boost, "boost"), (ComiserLook.Repeat, "repeat"), (ComiserLook.Freeze, "freeze")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Comiser>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.45f, 0.5f, 0.7f));
        root.AddComponent<ComiserLook>();
        return hero;
    }
}
