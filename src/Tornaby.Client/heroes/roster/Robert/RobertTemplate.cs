using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Robert's object: mallet and pie aim at an enemy, the dizzy ball picks its own way.</summary>
internal static class RobertTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Robert, Setup)
    {
        Moves = [(RobertLook.LaughMiss, "laugh"), (RobertLook.Laugh, "laugh2")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Robert>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.4f, 0.35f, 0.55f));
        root.AddComponent<RobertLook>();
        return hero;
    }
}
