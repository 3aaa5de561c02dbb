using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Zombie's object: his grave attack and spit pick an enemy; the rest he does from his own tomb, dead or alive.</summary>
internal static class ZombieTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Zombie, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Zombie>(root, (AbilityTarget.Enemy, AbilityTarget.SelfTombstone, AbilityTarget.SelfTombstone), (0.4f, 0.5f, 0.8f));
        root.AddComponent<ZombieLook>();
        return hero;
    }
}
