/*
 * Builds the popup in which a player picks a hero, then an ability, and asks the clan for its
 * cards. Open finds or builds it and calls Init, which fills the info text and the hero strip and
 * shows the hero page. Both pages lie in one box, and an animator driven by the names of
 * DonationRequestMenuState moves between them. Build must hand over the frame, cards, views and
 * strip before Init runs, since the popup's logic reaches its pieces only through these.
 */
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Clans.Donations.Screens;

public sealed partial class DonationRequestPopup
{
    public const int SortingOrder = 30;
    public const float HeroButtonSize = 150f;

    /// <summary>
    /// The page box is 100 narrower than this, 1220. Three cards of 250 take 750 of it, leaving 470
    /// for the hero's picture, his name and the gaps.
    /// </summary>
    private const float Width = 1320f;
    private const float PagesHeight = 430f;
    private const float CardWidth = 250f;

    /// <summary>The pieces the popup fills.</summary>
    public sealed record PopupViews(Text Info, Animator Pages, Image HeroPicture, Text HeroName, KitButton Back, KitButton Select, SceneObject ChooseLabel);

    /// <summary>The popup, made once on its first use.</summary>
    public static DonationRequestPopup Open()
    {
        var popup = World.FindFirst<DonationRequestPopup>(includeInactive: true) ?? Build();
        // Init returns at once when the popup is open already, so opening it twice does not reset
        // the player's choice.
        popup.Init();
        return popup;
    }

    /// <summary>One hero's button of the strip: his portrait, and a check while the open request is his.</summary>
    public static SceneObject HeroButton()
    {
        var node = Ui.Box(HeroButtonSize, HeroButtonSize).Named("DonationHero");
        node.AddComponent<ButtonBody>().Tone = Tone.Blue;
        var button = node.AddComponent<KitButton>();
        var head = Ui.Picture("menu/icon-heroes", HeroButtonSize - 26, HeroButtonSize - 26).Named("ActorHeadImage");
        head.SetParent(node, worldPositionStays: false);
        head.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        button.Content = head.Rect;
        var check = Ui.Icon(IconKind.Check, 52).Named("Check");
        check.SetParent(node, worldPositionStays: false);
        check.Pin(Spot.TopRight, 8f, 8f);
        check.SetActive(false);
        return node;
    }

    private static DonationRequestPopup Build()
    {
        var strip = Ui.Scroller("DonationHeroes", Width - 140, HeroButtonSize + (2 * Theme.Space.Tight), out var scroll, vertical: false);
        var content = scroll.Content!;
        // Anchor and pivot both sit at the left middle, so content that gets wider grows to the
        // right and the first hero stays at the strip's left edge.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(Width, HeroButtonSize);
        var group = content.Object.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = Theme.Space.Tight;
        group.Padding = new Padding(Theme.Space.Tight, Theme.Space.Tight, 0, 0);
        // This one button goes to the strip below as its actorButton, and it already sits in the
        // content under the layout group.
        var template = HeroButton();
        template.SetParent(content.Object, worldPositionStays: false);
        var heroPage = Ui.Column(Ui.Label("KEY_Donation_Request_ChooseHero", Theme.Type.Body).Fitted(Width - 200), Ui.Well(strip))
            .Spaced(Theme.Space.Gap)
            .Named("HeroPage");

        var cards = new AbilityCardItem[3];
        var row = Ui.Row().Spaced(Theme.Space.Gap).Named("AbilityCards");
        for (var i = 0; i < cards.Length; i++)
        {
            // The cast relies on CardType giving the three abilities the values 0, 1 and 2. The
            // same index is the card's place in the row and the one that Awake passes to
            // OnAbilityCardItemClicked.
            cards[i] = AbilityCard((CardType)i, out var card);
            card.SetParent(row, worldPositionStays: false);
        }

        row.Mirrored();

        var hero = Ui.Column(Ui.Picture("menu/icon-heroes", 260, 300).Named("DonationHeroPicture"), Ui.Text(out var heroName, Theme.Type.Title).Fitted(300))
            .Spaced(Theme.Space.Tight);
        var abilityPage = Ui.Row(hero, row).Spaced(Theme.Space.Gap * 2).Mirrored().Named("AbilityPage");

        var pages = Ui.Node("Pages").Size(Width - 100, PagesHeight);
        // Both pages are pinned to the same centre and overlap, so only the animator keeps them
        // from showing together.
        foreach (var page in new[] { heroPage, abilityPage })
        {
            page.SetParent(pages, worldPositionStays: false);
            page.Pin(Spot.Center);
        }

        // SetAnimTrigger fires the state's ToString, so each key must equal the enum name; nameof
        // keeps them equal through a rename. Four states share two pages, and a new state needs
        // its own entry here.
        var table = new PageTable()
            .Page(nameof(DonationRequestMenuState.SelectHero), "HeroPage")
            .Page(nameof(DonationRequestMenuState.Open), "HeroPage")
            .Page(nameof(DonationRequestMenuState.SelectAbility), "AbilityPage")
            .Page(nameof(DonationRequestMenuState.Close), "HeroPage");
        // A popup closed on the abilities still comes back on the heroes: Init sets the state to
        // Open without a trigger, so the SelectHero trigger that follows differs from the current
        // state and is fired.
        var animator = Animate.Pages(pages, table, first: nameof(DonationRequestMenuState.SelectHero), motion: PageMotion.Slide);

        // Shown only while no request is cooling down; otherwise it is hidden and the ask button
        // carries a gem price.
        var choose = Ui.Label("KEY_Donation_Request_ChooseCard", Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(420).Named("ChooseCard");
        var buttons = Ui.Row(
                Ui.Button(Tone.Blue, "KEY_BACK", out var back, 260).Named("DonationBack"),
                Ui.Space(),
                choose,
                Ui.Button(Tone.Gold, "KEY_Donation_Request_Ask", out var select, 380).Named("DonationAsk"))
            .Spaced(Theme.Space.Gap)
            .Mirrored()
            .Width(Width - 100);
        var body = Ui.Column(Ui.Text(out var info, Theme.Type.Small).Fitted(Width - 120).Named("DonationInfo"), pages, buttons).Spaced(Theme.Space.Gap);
        info.Wrap = true;
        var root = Ui.Screen("DonationRequestPopUpPanel", Ui.Popup(Texts.Get("KEY_Donation_Request_Title"), out var frame, body, Width));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;

        // Awake hooks up listeners from Frame, abilityCardItems and Views, so all three must be
        // set before it runs.
        var popup = frame.Object.AddComponent<DonationRequestPopup>();
        popup.Frame = frame;
        popup.abilityCardItems = cards;
        // The picture is looked up by the name given to it above; changing one name without the
        // other makes Find come back empty and the build fail.
        popup.Views = new PopupViews(info, animator, hero.Find("DonationHeroPicture")!.GetComponent<Image>()!, heroName, back, select, choose);
        // Popup and strip hold each other: the popup calls the strip to fill its buttons, and the
        // strip gets the popup, the scroller and the button to work with.
        var strip_ = strip.AddComponent<DonationRequestSelectHeroScroll>();
        strip_.donationRequestPopup = popup;
        strip_.actorsScroll = scroll;
        strip_.actorButton = template;
        popup.donationRequestselectHeroScroll = strip_;
        return popup;
    }

    // One ability's card: its icon, level, the player's count of it with a bar, a mark when chosen.
    private static AbilityCardItem AbilityCard(CardType type, out SceneObject node)
    {
        node = Ui.Box(CardWidth, 330).Named("AbilityCard " + type);
        var glow = node.AddComponent<ButtonBody>();
        glow.Tone = Tone.Slate;
        var button = node.AddComponent<KitButton>();
        // The chosen card's button is disabled so that it can't be pressed again, yet the card
        // must keep its gold tone and not turn grey.
        button.GreysWhenDisabled = false;
        var column = Ui.Column(
                Ui.Picture("menu/icon-heroes", 140, 140).Named("AbilityIcon"),
                Ui.Text(out var level, Theme.Type.Small).Fitted(CardWidth - 30),
                Ui.Bar(out var bar, CardWidth - 40, Tone.Green, 40),
                Ui.Text(out var count, Theme.Type.Small).Fitted(CardWidth - 30))
            .Spaced(Theme.Space.Tight)
            .Named("Content");
        column.SetParent(node, worldPositionStays: false);
        column.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        button.Content = column.Rect;
        var special = Ui.Picture("clans/donations/special", 52, 52).Named("Special");
        special.SetParent(node, worldPositionStays: false);
        // Placed in the corner opposite the check mark, so a chosen special card can show both.
        special.Pin(Spot.TopLeft, -10f, 10f);
        var mark = Ui.Icon(IconKind.Check, 60).Named("Selected");
        mark.SetParent(node, worldPositionStays: false);
        mark.Pin(Spot.TopRight, 10f, 10f);
        mark.SetActive(false);
        // unitIndex is not set here; InitSelectHeroAbilitiesPanel writes it to the cards each time
        // a hero is picked, so the same three cards serve all heroes.
        return new AbilityCardItem
        {
            cardType = type,
            card = node,
            cardGlow = glow,
            abilityIcon = column.Find("AbilityIcon")!.GetComponent<Image>()!,
            cardLevelText = level,
            selectedMark = mark,
            specialAbilityIcon = special,
            sliderFillImage = bar,
            cardsCountText = count,
            button = button,
        };
    }
}
