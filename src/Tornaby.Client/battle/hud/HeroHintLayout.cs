/*
 * Builds the panel that HeroHint fills when it opens for a hero. Build lays out the header and
 * three ability rows, attaches the behaviour and hands it every text and image it writes to. Row
 * makes one line and returns its pieces as an AbilityRow. No hero data is read here; the texts and
 * sprites are set on each opening.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The hero hint's tree: a slate panel, the portrait and name on top, three ability lines with their amounts.</summary>
public static class HeroHintLayout
{
    public const float Width = 880f;
    public const float Height = 560f;
    private const float RowHeight = 126f;

    public static SceneObject Build(out HeroHint hint)
    {
        // HeroHint pairs rows with HeroTexts.Abilities by index, so the order here decides which
        // ability each line shows.
        var rows = new HeroHint.AbilityRow[3];
        // Low enough to clear the turn panel, high enough that its last line stays above the cards.
        var panel = HudUi.Back("HeroHint", PanelKind.Raised, Tone.Slate, Width, Height).At(Spot.Center, 0, -10)
            .With(
                HudUi.Picture("Portrait", out var portrait, 150, 150).At(Spot.TopLeft, 24, 18),
                HudUi.Caption("Name", out var name, Theme.Type.Title, 520, 64).At(Spot.TopLeft, 196, 30),
                HudUi.Caption("Level", out var level, Theme.Type.Body.WithColor(Theme.TextGold), 520, 44).At(Spot.TopLeft, 196, 100),
                Row(0, out rows[0]),
                Row(1, out rows[1]),
                Row(2, out rows[2]));
        panel.GetComponent<PanelBody>()!.RaycastTarget = false;
        hint = panel.AddComponent<HeroHint>();
        // The popup does not open by itself when enabled; HeroHint starts it with the "open"
        // trigger, so Anim must be set before the first OpenHint.
        hint.Anim = Animate.Popup(panel, openOnEnable: false);
        hint.Portrait = portrait;
        hint.HeroName = name;
        hint.HeroLevel = level;
        hint.Rows = rows;
        return panel;
    }

    private static SceneObject Row(int index, out HeroHint.AbilityRow row)
    {
        // Rows start at 186, 312 and 438 and are 118 high, leaving gaps of 8. The last ends at
        // 556, just inside the panel's 560, so a taller row or a fourth one needs a higher panel.
        var node = HudUi.Back("Ability" + (index + 1), PanelKind.Well, Tone.Slate, Width - 48, RowHeight - 8, Theme.Radius.Well)
            .At(Spot.TopLeft, 24, 186 + (index * RowHeight))
            .With(
                HudUi.Picture("Icon", out var icon, 96, 96).At(Spot.Left, 12, 0),
                HudUi.Caption("Description", out var description, Theme.Type.Small, 390, 96).At(Spot.Left, 120, 0),
                HudUi.Caption("Level", out var level, Theme.Type.Small.WithColor(Theme.TextMuted), 180, 36).At(Spot.TopRight, 14, 8),
                HudUi.Amounts(out var numbers, out var icons, 60, 40, 34, TextAlign.Right).At(Spot.BottomRight, 12, 8));
        node.GetComponent<PanelBody>()!.RaycastTarget = false;
        description.Wrap = true;
        // The description keeps to the reading side of the language.
        description.Object.AddComponent<Menus.Widgets.Layout.AlignmentFix>();
        // Numbers and icons come from the same Amounts call, and HeroHint fills each array
        // separately from the same ability.
        row = new HeroHint.AbilityRow(icon, description, level, numbers, icons);
        return node;
    }
}
