using Tornaby.Client.GameData;
using Tornaby.Engine;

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
        var hero = root.AddComponent<T>();
        hero.fst_AbilityTarget = AbilityTarget.Enemy;
        hero.sec_AbilityTarget = AbilityTarget.Enemy;
        hero.special_AbilityTarget = AbilityTarget.Self;
        hero.fst_DelayTime = 0.4f;
        hero.sec_DelayTime = 0.45f;
        hero.special_DelayTime = 0.6f;
        hero.isMan = true;
        root.AddComponent<TaghiLook>();
        return hero;
    }
}
