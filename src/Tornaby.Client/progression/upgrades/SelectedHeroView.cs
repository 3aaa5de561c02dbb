/*
 * Holds the references to the selected-hero panel's changeable parts in one object, so that code
 * updating the panel can reach them without searching the scene; it has no logic, and its creator
 * must set each member in the object initializer.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Upgrades;

/// <summary>The pieces of the selected-hero panel that its behaviour changes.</summary>
public sealed class SelectedHeroView
{
    public required MenuHeroModel Model { get; init; }

    public required Text Name { get; init; }

    public required ProgressBar UpgradeBar { get; init; }

    public required ProgressBar BoostedBar { get; init; }

    public required SceneObject Stats { get; init; }

    public required ProgressBar Rage { get; init; }

    public required Text Health { get; init; }

    public required SceneObject Jail { get; init; }

    public required KitButton OpenUpgrade { get; init; }

    public required CanvasGroup OpenUpgradeGroup { get; init; }

    public required SceneObject Mark { get; init; }

    public required SceneObject UpgradePanel { get; init; }

    public required PopView UpgradePop { get; init; }

    /// <summary>
    /// The array itself can't be swapped after construction, though its elements can; each card
    /// carries its own Kind.
    /// </summary>
    public required UpgradeCardView[] Cards { get; init; }

    public required KitButton BoostInfo { get; init; }

    public required SceneObject BoostGlow { get; init; }

    public required SceneObject BoostWarning { get; init; }

    public required Text BoostWarningText { get; init; }
}
