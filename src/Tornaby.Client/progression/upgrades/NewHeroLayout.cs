/*
 * Assembles the page's object tree once, without any hero data, and hands the parts that change to
 * a NewHeroMenu added to the page. NewHeroMenu.Init later fills the texts, model and cards, and
 * Continue goes to its GoBackToMenuState.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>The new-hero page: the title ribbon and name above, the hero on its stage, its three ability cards, Continue.</summary>
public static class NewHeroLayout
{
    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("NewHero").Fill();
        // The title text is a child of the ribbon, so both scale and fade together when Init
        // resets and enters this pop; the hero's name hangs on the page and stays still.
        var ribbon = Ui.Box(760, Theme.Size.Ribbon).Named("NewHeroTitle").Pin(Spot.Top, 0, 150).Popping(out var titlePop);
        var ribbonBody = ribbon.AddComponent<RibbonBody>();
        (ribbonBody.Tone, ribbonBody.RaycastTarget) = (Tone.Gold, false);
        var title = Ui.Text(out var titleText, Theme.Type.Title).Fitted(560).Pin(Spot.Center, 0, 10);
        title.SetParent(ribbon, worldPositionStays: false);
        ribbon.SetParent(page, worldPositionStays: false);
        var name = Ui.Text(out var nameText, Theme.Type.Hero).Fitted(1100).Pin(Spot.Top, 0, 250);
        name.SetParent(page, worldPositionStays: false);

        var stage = UpgradeUi.Stage(out var model, 560, 600).Pin(Spot.Left, 180, -80);
        stage.SetParent(page, worldPositionStays: false);
        stage.AddComponent<CoverAnchor>();
        var cards = new NormalAbilityCard[3];
        var row = Ui.Row().Spaced(Theme.Space.Gap).Named("AbilityCards").Pin(Spot.Right, 120, -90);
        // Order matters: Init fills card i with HeroTexts.Abilities[i], so the row shows the
        // abilities in that order.
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = NormalAbilityCard.Build(i, out var card);
            card.SetParent(row, worldPositionStays: false);
        }

        row.SetParent(page, worldPositionStays: false);
        var next = Ui.Button(Tone.Gold, "KEY_CONTINUE", out var button, 360).Pin(Spot.BottomRight, 200, 70);
        next.SetParent(page, worldPositionStays: false);

        // Init uses these parts without null checks, so they are all set before the page is
        // returned.
        var screen = page.AddComponent<NewHeroMenu>();
        (screen.Model, screen.newText, screen.heroNameText, screen.abilityCards, screen.Title) = (model, titleText, nameText, cards, titlePop);
        button.AddListener(screen.GoBackToMenuState);
        return page;
    }
}
