using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Shahin's object: his rifle aims at an enemy, his cover at an ally, his special at himself.</summary>
internal static class ShahinTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Shahin, Setup) { Moves = [(ShahinLook.Headshot, "headshot"), (ShahinLook.Cover, "cover")] };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Sniper>(root, (AbilityTarget.Enemy, AbilityTarget.Ally, AbilityTarget.Self), (0.45f, 0.3f, 0.65f));
        root.AddComponent<ShahinLook>();
        return hero;
    }
}
