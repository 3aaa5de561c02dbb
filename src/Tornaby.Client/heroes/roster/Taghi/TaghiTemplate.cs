using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Taghi's object: both shots aim at an enemy, his special at himself. In a skin he is played by
/// <see cref="Afshoon"/>, his second class, which fights exactly alike.
/// </summary>
internal static class TaghiTemplate
{
    public static HeroTemplate Template { get; } = new(UnitName.Taghi, Setup<PoliceCommon>) { SkinSetup = Setup<Afshoon> };

    private static Actor Setup<T>(SceneObject root)
        where T : PoliceCommon, new()
    {
        var hero = HeroSetup.Add<T>(root, (AbilityTarget.Enemy, AbilityTarget.Enemy, AbilityTarget.Self), (0.4f, 0.45f, 0.6f));
        root.AddComponent<TaghiLook>();
        return hero;
    }
}
