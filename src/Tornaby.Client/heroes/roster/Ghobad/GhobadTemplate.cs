using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Ghobad's object: his syringe aims at an enemy, his shield at an ally; the volley finds its own targets.</summary>
internal static class GhobadTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Ghobad, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Ghobad>(root, (AbilityTarget.Enemy, AbilityTarget.Ally, AbilityTarget.Self), (0.4f, 0.4f, 0.6f));
        root.AddComponent<GhobadLook>();
        return hero;
    }
}
