/*
 * Builds the boost announcement as a screen of its own and returns its panel, wired but without
 * hero data. The stage, the name, the four cards and the warning text are handed to
 * HeroBoostRewardPanel, whose OnClaimClick answers the Claim button.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Boost;

/// <summary>The boost announcement: the hero on its stage beside its four cards, the boost's words, Claim.</summary>
public static class HeroBoostRewardLayout
{
    public const int SortingOrder = 18;

    public static HeroBoostRewardPanel Build()
    {
        var stage = UpgradeUi.Stage(out var model, 340, 440);
        var cards = new BoostedHeroAbilityCard[4];
        var row = Ui.Row().Spaced(Theme.Space.Tight).Named("BoostCards");
        for (var i = 0; i < cards.Length; i++)
        {
            // Card 0 is built without a mana cost, cards 1 to 3 with one.
            cards[i] = BoostedHeroAbilityCard.Build("BoostCard" + i, withMana: i > 0);
            cards[i].Object.SetParent(row, worldPositionStays: false);
        }

        var body = Ui.Column(
                Ui.Text(out var name, Theme.Type.Title).Fitted(900),
                Ui.Row(stage, row).Spaced(Theme.Space.Gap),
                Ui.Text(out var warning, Theme.Type.Body).Width(1300),
                Ui.Button(Tone.Green, "KEY_QUEST_CLAIM", out var claim, 360))
            .Spaced(Theme.Space.Gap);
        warning.Wrap = true;
        warning.Alignment = TextAlign.Center;
        var root = Ui.Screen("HeroBoostRewardPanel", Ui.Popup(Texts.Get("KEY_HERO_BOOST"), out var frame, body, 1640));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        // With the close button hidden and no listener added to the cancel area, Claim is the one
        // control wired here.
        frame.CloseButton?.Object.SetActive(false);
        // The panel takes a collection of warning texts; this layout supplies a single one.
        var panel = root.AddComponent<HeroBoostRewardPanel>();
        (panel.Frame, panel.Model, panel.heroNameText, panel.warningTexts, panel.cards, panel.claimButton) = (frame, model, name, [warning], cards, claim);
        claim.AddListener(panel.OnClaimClick);
        return panel;
    }
}
