using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Kambiz's object: his blows aim at an enemy, his guard at himself; it goes on his weakest teammate.</summary>
internal static class KambizTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Kambiz, Setup);

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Gamboo>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.35f, 0.4f, 0.5f));
        root.AddComponent<KambizLook>();

        // His grunt when a blow lands again on the same enemy.
        root.GetComponentInChildren<AnimationEventHelper>()?.ClipArray_Random.Add(["heroes/Kambiz_voice"]);
        return hero;
    }
}
