/*
 * Builds the widget tree of the war's hero popup and hands the parts that change to the popup's
 * logic as a PopupViews record. Build stacks a header, the card section and a continue button in a
 * popup frame on a screen of its own, using Card for the entries of Cards and HoldButton for the
 * press-and-hold button. No listeners are attached here: the first ShowMessage wires the close,
 * continue and upgrade buttons, and Start subscribes to the hold button.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

public sealed partial class ClanWarHeroUpgradePopupManager
{
    /// <summary>The war popups' place among the screens: over the menu, as the profile window.</summary>
    public const int PopupOrder = 20;

    /// <summary>
    /// Four cards take 960 of the section's 1080 units, leaving 120 for the three gaps between
    /// them, so a wider card or gap must fit that remainder. The glow has the full card size and
    /// the plate 16 less, which lets the glow reach 8 units past the plate on each side.
    /// </summary>
    private const float CardWidth = 240f;
    private const float CardHeight = 330f;

    /// <summary>The popup over the war page: the hero and its war level, the clan's cards, four cards, a button to go on.</summary>
    public static ClanWarHeroUpgradePopupManager Build()
    {
        var levelText = Ui.Text(out var clanHeroLevel, Theme.Type.Body).Fitted(560).Named("CurrentClanHeroLevel");
        // Takes the place of the level text while the button is held: ShowHeld shows one and hides
        // the other. Its wording is fixed, so the text itself is not kept.
        var detail = Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_ClanWar_HeroUpgrade_WarLevels")).Fitted(560).Named("ClanHeroLevelDetail").Hidden();
        var slider = Ui.Row(
                Ui.Picture("figures/hero-gunner", 64, 64).Ref(out var sliderHero),
                Ui.Bar(out var cards, 440, Tone.Violet, 44))
            .Spaced(Theme.Space.Tight).Mirrored();
        var hold = HoldButton(out var levelButton);
        var header = Ui.Row(
                Ui.Well(Ui.Picture("figures/hero-gunner", 170, 170).Ref(out var heroImage)),
                Ui.Column(levelText, detail, slider).Spaced(Theme.Space.Tight)
                    .Align(Texts.RightToLeft ? TextAlign.Right : TextAlign.Left),
                Ui.Space(),
                hold)
            .Spaced(Theme.Space.Gap).Size(1080, 200).Mirrored();
        var rows = new Dictionary<CardType, CardRow>();
        var cardsRow = Ui.Row().Spaced(Theme.Space.Gap).Named("Cards");
        // Cards sets both the order on screen and the keys of the row lookup, so a card type added
        // there gets its widgets here.
        foreach (var card in Cards)
        {
            var (node, row) = Card(card);
            node.SetParent(cardsRow, worldPositionStays: false);
            rows[card] = row;
        }

        cardsRow.Mirrored();

        var onHold = Ui.Box(1080, CardHeight + 30).Named("CardSectionOnHold").Pin(Spot.Center).Hidden();
        var tint = onHold.AddComponent<PanelBody>();
        tint.Kind = PanelKind.Toned;
        tint.Tone = Tone.Violet;
        // The tint covers the whole card section while shown and must not take presses meant for
        // the cards.
        tint.RaycastTarget = false;
        var section = Ui.Box(1080, CardHeight + 30, onHold, cardsRow.Pin(Spot.Center)).Named("CardSection");
        var body = Ui.Column(
                header,
                section,
                Ui.Button(Tone.Blue, "CONTINUE", out var next, 360).Named("ClanWarHeroUpgradeContinue"))
            .Spaced(Theme.Space.Gap);
        // A screen of its own over the whole menu, as the other popups are; it lives as long as the menu scene.
        var root = Ui.Screen("ClanWarHeroUpgrade", Ui.Popup("", out var frame, body, 1200));
        // ClanWarInfoPopUp sorts by the same constant, so changing it moves both popups.
        root.GetComponent<Canvas>()!.SortingOrder = PopupOrder;
        var popup = frame.Object.AddComponent<ClanWarHeroUpgradePopupManager>();
        // Views is null until this assignment, and Start and ShowMessage both read it.
        popup.Views = new PopupViews(
            frame, heroImage.GetComponent<Image>()!, sliderHero.GetComponent<Image>()!, frame.Title!, clanHeroLevel, levelText, detail, onHold, cards,
            levelButton, rows, next);
        return popup;
    }

    // Held down, it shows the clan's war levels on the cards.
    private static SceneObject HoldButton(out ClanWarHeroUpgradeClanHeroLevelButton button)
    {
        var node = Ui.Box(300, 170,
                Ui.Icon(IconKind.ClanWar, 70).Pin(Spot.Top, 0, -14),
                Ui.Text(out var holdText, Theme.Type.Small, Texts.Get("KEY_ClanWar_HeroUpgrade_Hold")).Width(270).Pin(Spot.Bottom, 0, 14))
            .Named("ClanWarHeroLevelButton");
        holdText.Alignment = TextAlign.Center;
        node.AddComponent<ButtonBody>().Tone = Tone.Violet;
        // Reports the press and the release separately, which the popup needs to swap the levels
        // in and back out.
        button = node.AddComponent<ClanWarHeroUpgradeClanHeroLevelButton>();
        return node;
    }

    // A card: its picture and counted level, a glow and a mark when an upgrade raises it in the war, and that upgrade.
    private static (SceneObject Node, CardRow Row) Card(CardType card)
    {
        // Starts hidden like the indicator below; ShowHint later switches both together with the
        // upgrade button, so the three agree on whether an upgrade would count.
        var glow = Ui.Box(CardWidth, CardHeight).Named("Glow").Pin(Spot.Center).Hidden();
        var glowBody = glow.AddComponent<PanelBody>();
        glowBody.Kind = PanelKind.Toned;
        glowBody.Tone = Tone.Green;
        glowBody.RaycastTarget = false;
        var face = Ui.Column(
                Ui.Well(Ui.Picture("figures/hero-gunner", 150, 150).Ref(out var picture)),
                Ui.Text(out var level, Theme.Type.Body).Fitted(CardWidth - 20),
                Ui.Button(Tone.Green, "KEY_UPGRADE", out var upgrade, CardWidth - 12).Named("ClanWarUpgrade " + card))
            .Spaced(Theme.Space.Tight).Pin(Spot.Top, 0, -14);
        var indicator = Ui.Icon(IconKind.Plus, 54).Named("UpgradeIndicator").Pin(Spot.TopRight, 10, 10).Hidden();
        var node = Ui.Box(CardWidth, CardHeight, glow, Ui.Box(CardWidth - 16, CardHeight - 16).Named("Plate").Pin(Spot.Center), face, indicator)
            .Named("ClanWarCard " + card);
        // Found by the name given just above; the two strings must match, as a missing plate is
        // not checked for.
        var plate = node.FindDeep("Plate")!.AddComponent<PanelBody>();
        plate.Kind = PanelKind.Raised;
        plate.RaycastTarget = false;
        return (node, new CardRow(picture.GetComponent<Image>()!, level, indicator, glow, upgrade));
    }

    /// <summary>One card of the popup.</summary>
    public sealed record CardRow(Image Image, Text Level, SceneObject Indicator, SceneObject Glow, KitButton Button);

    /// <summary>The popup's parts.</summary>
    public sealed record PopupViews(
        PopupFrame Frame, Image HeroImage, Image SliderHeroImage, Text HeroName, Text ClanHeroLevel, SceneObject CurrentClanHeroLevel,
        SceneObject ClanHeroLevelDetail, SceneObject CardSectionOnHold, ProgressBar CardsSlider, ClanWarHeroUpgradeClanHeroLevelButton LevelButton,
        IReadOnlyDictionary<CardType, CardRow> Rows, KitButton Continue)
    {
        /// <summary>
        /// Throws KeyNotFoundException for a card type outside Cards, since Build adds rows for
        /// those alone.
        /// </summary>
        public CardRow Row(CardType card) => Rows[card];
    }
}
