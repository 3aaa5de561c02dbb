using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Ghabrkan's object: his shovel aims at an enemy, his totem at a fallen ally; his special picks its own.</summary>
internal static class GhabrkanTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Ghabrkan, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Ghabrkan>(root, (AbilityTarget.Enemy, AbilityTarget.AllyTombstone, AbilityTarget.Self), (0.4f, 0.5f, 0.7f));
        root.AddComponent<GhabrkanLook>();
        return hero;
    }
}
