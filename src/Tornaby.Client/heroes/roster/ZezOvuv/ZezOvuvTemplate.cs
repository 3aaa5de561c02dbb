using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>ZezOvuv's object: his stone and his pigeons aim at an enemy; his volley picks its own.</summary>
internal static class ZezOvuvTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.ZezOvuv, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<ZezOvuv>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.45f, 0.9f, 0.55f));
        root.AddComponent<ZezOvuvLook>();
        return hero;
    }
}
