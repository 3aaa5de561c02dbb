/*
 * Builds one step's column and wires its parts into a PassStep, which the caller then fills
 * through SetItemData. The badge comes first, then the free cell and the pass cell, all in a
 * column as wide as one step of the road.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Screens;

/// <summary>A step's column: the badge on the road, then the free and the pass rewards.</summary>
public static class PassStepLayout
{
    public const float BadgeHeight = 64f;

    public static PassStep Build(SceneObject parent)
    {
        var badge = Ui.Box(120, BadgeHeight).Named("Badge");
        var badgeBody = badge.AddComponent<PanelBody>();
        (badgeBody.Kind, badgeBody.Tone, badgeBody.CornerRadius) = (PanelKind.Toned, Tone.Slate, BadgeHeight / 2f);
        // Name and time share the badge's centre, so just one of them may show; PassStep switches
        // between them, and the time starts hidden below.
        Ui.Text(out var name, Theme.Type.Body).Fitted(100).Pin(Spot.Center, 0, 2).SetParent(badge, worldPositionStays: false);
        Ui.Text(out var time, Theme.Type.Small).Fitted(112).Pin(Spot.Center, 0, 2).SetParent(badge, worldPositionStays: false);
        var free = PassCellLayout.Build(isBattlePassReward: false);
        var paid = PassCellLayout.Build(isBattlePassReward: true);
        var column = Ui.Column(badge, free.Object, paid.Object).Spaced(Theme.Space.Gap).Width(PassLooks.StepWidth).Named("PassStep");
        column.SetParent(parent, worldPositionStays: false);
        var step = column.AddComponent<PassStep>();
        (step.Badge, step.StepName, step.Time, step.Free, step.Paid) = (badgeBody, name, time, free, paid);
        time.Object.SetActive(false);
        return step;
    }
}
