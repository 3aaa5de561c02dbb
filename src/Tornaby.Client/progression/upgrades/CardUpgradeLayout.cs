/*
 * Builds the upgrade page's object tree in code and hands the pieces that change later to
 * CardUpgradeMenu. Each part is made, its text, image or pop handle caught in an out variable, and
 * then hung under the page. Parts for both kinds of card are built side by side, and
 * CardUpgradeView.ShowKind later switches on the ones that fit. The behaviour is added last and
 * its View set right after, which has to happen before PlayCardUpgrade is called, since that
 * method writes straight into the View.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>The upgrade page: the hero on its stage at the left, the card in the middle, the hint below; a tap anywhere.</summary>
public static class CardUpgradeLayout
{
    /// <summary>
    /// The inner widths are cut from this one: 560 for the name, 580 for the info box and 520 for
    /// the bar, so changing it resizes them together.
    /// </summary>
    public const float CardWidth = 640f;

    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("CardUpgrade").Fill();
        var stage = UpgradeUi.Stage(out var model, 520, 620).Pin(Spot.Left, 140, -40);
        stage.SetParent(page, worldPositionStays: false);

        // Both faces sit in the same picture box; ShowKind turns one on and the other off for each
        // card.
        var abilityFace = UpgradeUi.Backing(Tone.Blue);
        var heroFace = UpgradeUi.Backing(Tone.Gold);
        var picture = Ui.Box(300, 300).Named("CardPicture");
        abilityFace.SetParent(picture, worldPositionStays: false);
        heroFace.SetParent(picture, worldPositionStays: false);
        var icon = UpgradeUi.Picture(out var iconImage, 250, 250).Pin(Spot.Center);
        icon.SetParent(picture, worldPositionStays: false);
        var special = Ui.Card(Tone.Violet, Ui.Label("KEY_SPECIAL_ABILITY", Theme.Type.Small)).Named("SpecialMark").Pin(Spot.Bottom, 0, -26);
        special.SetParent(picture, worldPositionStays: false);

        // Index i ties a cell to its value, gain and icon, and to the same slot of the menu's
        // three-element damage arrays, so the count here must match theirs.
        var cells = new SceneObject[3];
        var values = new Text[3];
        var gains = new Text[3];
        var kinds = new Image[3];
        var damageRow = Ui.Row().Spaced(Theme.Space.Gap).Named("DamageRow");
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = Ui.Well(Ui.Column(
                    Ui.Row(UpgradeUi.Picture(out kinds[i], 48, 48), Ui.Text(out values[i], Theme.Type.Title, "0").Fitted(150)).Spaced(6f),
                    Ui.Text(out gains[i], UpgradeUi.SmallGain).Fitted(150)).Spaced(0))
                .Named("Damage" + i);
            cells[i].SetParent(damageRow, worldPositionStays: false);
        }

        var healthRow = Ui.Well(Ui.Row(
                Ui.Label("KEY_HIT_POINTS", Theme.Type.Body),
                Ui.Text(out var health, Theme.Type.Title, "0"),
                Ui.Text(out var healthGain, UpgradeUi.GainStyle))
            .Spaced(Theme.Space.Gap).Padded(Theme.Space.Gap, 6)).Named("HealthRow");
        // Damage and health rows are both centred in this box and would overlap if shown together;
        // ShowKind keeps one active, and a single pop serves whichever it is.
        var info = Ui.Box(CardWidth - 60, 150, damageRow.Pin(Spot.Center), healthRow.Pin(Spot.Center)).Named("Info").Popping(out var infoPop);

        var card = Ui.Card(Tone.Slate, Ui.Column(
                    Ui.Text(out var name, Theme.Type.Title).Fitted(CardWidth - 80),
                    picture,
                    Ui.Row(Ui.Text(out var level, Theme.Type.Title), Ui.Text(out var levelGain, UpgradeUi.GainStyle)).Spaced(Theme.Space.Gap).Named("LevelRow").Popping(out var levelPop),
                    Ui.Bar(out var bar, CardWidth - 120, Tone.Green, 56),
                    info)
                .Spaced(Theme.Space.Gap)
                .Width(CardWidth))
            .Named("UpgradeCard")
            .Pin(Spot.Center, 120, 30)
            .Popping(out var cardPop);
        card.SetParent(page, worldPositionStays: false);

        // One line as wide as the card, shrinking for the longer languages rather than wrapping out of its box.
        var hint = Ui.Label("KEY_TAP_TO_CONTINUE", Theme.Type.Body).Fitted(CardWidth).Named("UpgradeTapHint").Pin(Spot.Bottom, 120, 50).Popping(out var continuePop);
        hint.SetParent(page, worldPositionStays: false);
        // The menu is looked up at the moment of the tap because the component is only added
        // further down.
        var tap = UpgradeUi.TapArea("UpgradeTap", () => page.GetComponent<CardUpgradeMenu>()?.OnClicked(), out _);
        tap.SetParent(page, worldPositionStays: false);

        // View is still null while the component is being added. An OnEnable at that point does no
        // harm, as Begin returns without touching View until an upgrade is pending.
        var screen = page.AddComponent<CardUpgradeMenu>();
        screen.View = new CardUpgradeView
        {
            Model = model,
            Name = name,
            Icon = iconImage,
            AbilityFace = abilityFace,
            HeroFace = heroFace,
            SpecialMark = special,
            Level = level,
            LevelGain = levelGain,
            Bar = bar,
            BarBody = bar.Body!,
            DamageRow = damageRow,
            DamageCell = cells,
            Damage = values,
            DamageIcon = kinds,
            DamageGain = gains,
            HealthRow = healthRow,
            Health = health,
            HealthGain = healthGain,
            CardPop = cardPop,
            LevelPop = levelPop,
            InfoPop = infoPop,
            ContinuePop = continuePop,
        };
        return page;
    }
}
