/*
 * Builds and fills one card of a boost popup, showing a picture, an optional mana cost, the own
 * level and the gain from the boost. Build lays out the nodes and hands the ones that change later
 * to the component. SetData then writes them and can be called again, since it sets the visibility
 * of the gain both ways.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Boost;

/// <summary>One card of the boost announcement: the picture, its mana cost, the own level and what the boost adds.</summary>
public sealed class BoostedHeroAbilityCard : Behaviour
{
    public Image abilityImage { get; set; } = null!;

    /// <summary>
    /// Null on a card built without mana; SetData then ignores the cost it is given.
    /// </summary>
    public Text? manaCostText { get; set; }

    public Text levelText { get; set; } = null!;

    public Text extraLevelText { get; set; } = null!;

    public SceneObject improvementIndicator { get; set; } = null!;

    public static BoostedHeroAbilityCard Build(string name, bool withMana)
    {
        // The cost stands beside the battle cards' own mana drop, as every amount stands beside its icon.
        var drop = Ui.Picture(Battle.Hud.HudArt.ManaSmall, 26, 33).Named("ManaIcon");
        // Only the drop is hidden here. The cost text stays in the row but is never written,
        // because the card keeps no reference to it.
        drop.SetActive(withMana);
        var manaNode = Ui.Row(drop, Ui.Text(out var manaText, Theme.Type.Small).Fitted(90)).Spaced(Theme.Space.Tight);
        var arrow = Ui.Picture("quests/upgrade", 44, 44).Named("Improvement");
        var extra = Ui.Text(out var extraText, UpgradeUi.GainStyle).Fitted(110);
        var column = Ui.Column(
                UpgradeUi.Picture(out var picture, 130, 130),
                manaNode,
                Ui.Well(Ui.Text(out var level, Theme.Type.Body).Fitted(180)),
                Ui.Row(extra, arrow).Spaced(Theme.Space.Tight).Size(200, 48))
            .Spaced(Theme.Space.Tight)
            .Width(220);
        var node = Ui.Card(Tone.Blue, column).Named(name);
        var card = node.AddComponent<BoostedHeroAbilityCard>();
        (card.abilityImage, card.manaCostText, card.levelText, card.extraLevelText, card.improvementIndicator) = (picture, withMana ? manaText : null, level, extraText, arrow);
        return card;
    }

    /// <summary>The own level, and "+ n" with the arrow when the boost lifts it.</summary>
    public void SetData(Sprite? picture, int manaCost, int ownLevel, int boostLevel)
    {
        abilityImage.Sprite = picture;
        // An Image without a sprite is made transparent, and the colour is set back to white when
        // a later call brings a picture.
        abilityImage.Color = picture is null ? Color.Clear : Color.White;
        if (manaCostText is not null)
        {
            manaCostText.Value = Constants.FormatString(manaCost.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        }

        levelText.Value = Texts.Then("KEY_LEVEL", " " + ownLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Strictly less: at own level 8 a boost to 8 or to 6 adds nothing, so both the text and
        // the arrow are hidden.
        var lifted = ownLevel < boostLevel;
        extraLevelText.Object.SetActive(lifted);
        improvementIndicator.SetActive(lifted);
        if (lifted)
        {
            // Own level 5 with boost level 8 gives "+ 3".
            extraLevelText.Value = Constants.FormatString("+ " + (boostLevel - ownLevel).ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        }
    }
}
