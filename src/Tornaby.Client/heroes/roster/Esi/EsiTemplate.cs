using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Esi's object: both knives aim at an enemy; her leap picks its own.</summary>
internal static class EsiTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Esi, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Esi>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.35f, 0.4f, 0.6f), isMan: false);
        hero.Special_xOffset = -6f;
        root.AddComponent<EsiLook>();
        return hero;
    }
}
