using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>ChenLi's object: thorns pick their own enemies, the bamboo reaches an enemy or its tombstone.</summary>
internal static class ChenLiTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.ChenLi, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<ChenLi>(root, (AbilityTarget.Enemy, AbilityTarget.AllEnemy, AbilityTarget.Self), (0.35f, 0.4f, 0.55f), isMan: false);
        root.AddComponent<ChenLiLook>();
        return hero;
    }
}
