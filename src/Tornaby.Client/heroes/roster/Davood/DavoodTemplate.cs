using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Davood's object: his throws and his dynamite aim at an enemy; his leap needs no target.</summary>
internal static class DavoodTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Davood, Setup) { Moves = [(DavoodLook.Reload, "reload")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Davood>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.35f, 0.4f, 0.9f));
        root.AddComponent<DavoodLook>();
        return hero;
    }
}
