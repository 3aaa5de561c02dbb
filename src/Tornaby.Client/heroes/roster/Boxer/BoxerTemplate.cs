using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Boxer's object: his jab aims at an enemy, his gloves at himself, his special picks its own enemy.</summary>
internal static class BoxerTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Boxer, Setup)
    {
        Moves = [(BoxerLook.SecondEnter, "secondenter"), (BoxerLook.SpecialGloves, "specialgloves")],
        Repeats = [(BoxerLook.SpecialGloves, BoxerLook.GlovesPunch)],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Boxer>(root, (AbilityTarget.Enemy, AbilityTarget.Self, AbilityTarget.Self), (0.8f, 0.4f, 0.75f));
        root.AddComponent<BoxerLook>();
        return hero;
    }
}
