using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Deck;

/// <summary>
/// The selected hero's panel under the deck's slots: its model and name over the choose button on the left,
/// then a well with its upgrade bar and its rage, damage, tank and support bars beside the button that opens
/// its upgrade panel.
/// </summary>
public static class HeroPanelLayout
{
    public const float Height = 420f;

    /// <summary>Where the well starts: clear of the model, its skin arrows and the choose row below it.</summary>
    private const float WellLeft = 560f;
    private const float BarWidth = 330f;
    /// <summary>The box the selected hero's model is fitted into, from the panel's bottom left.</summary>
    public const float ModelLeft = 20f;
    public const float ModelBottom = 116f;
    public const float ModelWidth = 200f;
    public const float ModelHeight = 270f;

    private const float NameWidth = 220f;
    private const float TitleWidth = 150f;

    private static readonly string[] BarKeys = ["KEY_DECK_RAGE_BAR", "KEY_DECK_DMG_BAR", "KEY_DECK_TANK_BAR", "KEY_DECK_SUPPORT_BAR"];
    private static readonly Tone[] BarTones = [Tone.Red, Tone.Gold, Tone.Blue, Tone.Green];

    public static SceneObject Build(DeckManager deck, float width)
    {
        var panel = Ui.Box(0, 0).Named("HeroPanel");
        panel.Rect.SizeDelta = new Vector2(width, Height);
        var model = Ui.Box(ModelWidth, ModelHeight).Named("HeroModel").Pin(Spot.BottomLeft, ModelLeft, ModelBottom);
        model.SetParent(panel, worldPositionStays: false);
        var jail = Jail(out var jailLock, out var jailTicket).Pin(Spot.BottomLeft, ModelLeft, ModelBottom);
        jail.SetParent(panel, worldPositionStays: false);
        var name = NameLine(out var nameText).Pin(Spot.TopLeft, 0, 4);
        name.SetParent(panel, worldPositionStays: false);
        var choose = Ui.Button(Tone.Green, "KEY_CHOOSE", out var chooseButton, 240).Named("DeckChooseButton").Pin(Spot.BottomLeft, 0, 0);
        choose.Tag = "deckChooseButton";
        choose.SetParent(panel, worldPositionStays: false);
        var cancel = Ui.Button(Tone.Red, "KEY_CANCEL", out var cancelButton, 240).Named("DeckCancelChooseButton").Pin(Spot.BottomLeft, 0, 0).Hidden();
        cancel.SetParent(panel, worldPositionStays: false);

        var well = Stats(deck, width - WellLeft);
        well.Pin(Spot.BottomLeft, WellLeft, 0);
        well.SetParent(panel, worldPositionStays: false);

        deck.HeroModel = model.AddComponent<MenuActorSpawner>();
        (deck.ChooseButton, deck.CancelChooseButton, deck.SelectedName) = (chooseButton, cancelButton, nameText);
        (deck.jailObject, deck.jailLockObject, deck.jailHeroTicketObject) = (jail, jailLock, jailTicket);
        return panel;
    }

    // Bars over a hero the player cannot use, with a lock, or a ticket when a hero ticket frees it.
    private static SceneObject Jail(out SceneObject lockMark, out SceneObject ticketMark)
    {
        var jail = Ui.Box(ModelWidth, ModelHeight).Named("HeroJail").Hidden();
        var bars = Ui.Picture("deck/jail", ModelWidth, ModelHeight).Fill();
        bars.SetParent(jail, worldPositionStays: false);
        lockMark = Ui.Picture("deck/lock", 80, 90).Named("JailLock").Pin(Spot.Center, 0, 0);
        lockMark.SetParent(jail, worldPositionStays: false);
        ticketMark = Ui.Picture("deck/ticket", 110, 72).Named("JailHeroTicket").Pin(Spot.Center, 0, 0).Hidden();
        ticketMark.SetParent(jail, worldPositionStays: false);
        return jail;
    }

    // Over the model: a name shrinks to fit, and one longer still at the smallest size scrolls.
    private static SceneObject NameLine(out Text text)
    {
        var line = Ui.Marquee(out var marquee, NameWidth, Theme.Type.Body).Named("SelectedName");
        text = marquee.Text;
        var shrink = text.Object.AddComponent<Shrink>();
        (shrink.Largest, shrink.MaxWidth, shrink.Scrolls) = (text.FontSize, NameWidth, true);
        return line;
    }

    // The hero's bars on the left of the well, the way into its cards on the right.
    private static SceneObject Stats(DeckManager deck, float width)
    {
        var node = Ui.Box(width, Height - 40).Named("HeroStats");
        var body = node.AddComponent<PanelBody>();
        body.Kind = PanelKind.Well;
        body.CornerRadius = Theme.Radius.Well;

        var upgradeBar = Ui.Bar(out var upgrade, TitleWidth + BarWidth + Theme.Space.Tight, Tone.Green, 44f).Named("HeroUpgradeBar");
        var boostNode = Ui.Bar(out var boosted, TitleWidth + BarWidth + Theme.Space.Tight, Tone.Violet, 44f).Named("HeroBoostedBar").Fill();
        boostNode.SetParent(upgradeBar, worldPositionStays: false);
        var maskNode = Ui.Bar(out var mask, TitleWidth + BarWidth + Theme.Space.Tight, Tone.Slate, 8f).Named("HeroMaskBar").Pin(Spot.Bottom, 0, -12);
        maskNode.SetParent(upgradeBar, worldPositionStays: false);

        // The percentage lies over both bars, so the boosted bar does not cover it.
        var level = Ui.Text(out var levelText, Theme.Type.Small).Fill().Named("HeroLevel");
        level.SetParent(upgradeBar, worldPositionStays: false);
        upgrade.Caption = boosted.Caption = "";

        var column = Ui.Column(Ui.Label("KEY_DECK_HERO_BAR_TITLE", Theme.Type.Body).Fitted(TitleWidth + BarWidth), upgradeBar, Ui.Box(0, 10f)).Spaced(Theme.Space.Tight).Align(TextAlign.Top).Named("HeroBars");
        var strengths = new BarMotion[BarKeys.Length];
        for (var i = 0; i < BarKeys.Length; i++)
        {
            var row = Ui.Row(Ui.Label(BarKeys[i], Theme.Type.Small).Fitted(TitleWidth).Width(TitleWidth), Ui.Bar(out var bar, BarWidth, BarTones[i], 30f).Named("Hero" + BarKeys[i])).Spaced(Theme.Space.Tight).Mirrored();
            row.SetParent(column, worldPositionStays: false);
            bar.Caption = "";
            strengths[i] = DeckLayout.Motion(bar);
        }

        column.Pin(Spot.Left, Theme.Space.Pad, 0);
        column.SetParent(node, worldPositionStays: false);

        var open = Ui.Button(Tone.Blue, "KEY_UPGRADE", out var openButton, 280).Named("DeckUpgradeButton").Pin(Spot.Right, Theme.Space.Pad, 0);
        open.Tag = "deckUpgradeButton";
        open.SetParent(node, worldPositionStays: false);
        var mark = Ui.Picture("deck/up", 60, 60).Named("DeckUpgradeMark").Pin(Spot.TopRight, -14, -14);
        mark.SetParent(open, worldPositionStays: false);
        var pulse = mark.AddComponent<UpgradeMark>();
        openButton.AddListener(deck.OnTriggerUpgradePanleClicked);

        deck.HeroBars = new HeroBars(DeckLayout.Motion(upgrade), DeckLayout.Motion(boosted), DeckLayout.Motion(mask), levelText, strengths[0], strengths[1], strengths[2], strengths[3]);
        deck.HeroBars.Upgrade.CaptionKey = deck.HeroBars.Boosted.CaptionKey = "KEY_DECK_HERO_UPGRADED";
        (deck.UpgradePanelButton, deck.upgradeIndicatorAnim) = (openButton, pulse);
        deck.upgradePanelButtonCanvasGroup = open.AddComponent<CanvasGroup>();
        return node;
    }
}
