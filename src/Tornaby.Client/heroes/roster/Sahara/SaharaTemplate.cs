using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Sahara's object: her dagger and her scorpions pick an enemy, her snake needs no target.</summary>
internal static class SaharaTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Sahara, Setup)
    {
        Moves = [(SaharaLook.Explosion, "explosion"), (SaharaLook.Summon, "second"), (SaharaLook.Attack, "attack"), (SaharaLook.Laughing, "laugh")],
    };

    private static Actor Setup(SceneObject root)
    {
        var hero = HeroSetup.Add<Sahara>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.4f, 0.45f, 0.7f), isMan: false);
        root.AddComponent<SaharaLook>();
        return hero;
    }
}
