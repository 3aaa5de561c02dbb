using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>The pieces of the upgrade page that its behaviour changes.</summary>
public sealed class CardUpgradeView
{
    public required MenuHeroModel Model { get; init; }

    public required Text Name { get; init; }

    public required Image Icon { get; init; }

    public required SceneObject AbilityFace { get; init; }

    public required SceneObject HeroFace { get; init; }

    public required SceneObject SpecialMark { get; init; }

    public required Text Level { get; init; }

    public required Text LevelGain { get; init; }

    public required ProgressBar Bar { get; init; }

    public required BarBody BarBody { get; init; }

    public required SceneObject DamageRow { get; init; }

    public required SceneObject[] DamageCell { get; init; }

    public required Text[] Damage { get; init; }

    public required Text[] DamageGain { get; init; }

    /// <summary>Beside each value, the icon of what it is.</summary>
    public required Image[] DamageIcon { get; init; }

    public required SceneObject HealthRow { get; init; }

    public required Text Health { get; init; }

    public required Text HealthGain { get; init; }

    public required PopView CardPop { get; init; }

    public required PopView LevelPop { get; init; }

    public required PopView InfoPop { get; init; }

    public required PopView ContinuePop { get; init; }

    public IEnumerable<PopView> Pops => [CardPop, LevelPop, InfoPop, ContinuePop];

    /// <summary>The ability face for ability cards, the hero face for the hero card, the mark for the special.</summary>
    public void ShowKind(bool hero, bool special)
    {
        AbilityFace.SetActive(!hero);
        HeroFace.SetActive(hero);
        SpecialMark.SetActive(special);
        DamageRow.SetActive(!hero);
        HealthRow.SetActive(hero);
    }
}
