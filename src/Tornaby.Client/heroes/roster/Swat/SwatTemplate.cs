using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Swat's object: spray and shot aim at an enemy, his mark picks its own enemy.</summary>
internal static class SwatTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Swat, Setup)
    {
        Moves = [(SwatLook.Crouch, "crouch"), (SwatLook.Activate, "activate"), (SwatLook.Reveal, "reveal")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Swat>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.3f, 0.35f, 0.5f));
        root.AddComponent<SwatLook>();
        return hero;
    }
}
