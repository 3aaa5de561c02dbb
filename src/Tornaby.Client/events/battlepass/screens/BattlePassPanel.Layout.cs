/*
 * Builds the pass page's whole tree in code and hands the pieces the panel later changes to
 * BattlePassPanel through the Views record. Build makes the fixed parts first, then the scrolled
 * road, the gate and the buttons, and only then adds the panel, fills its views and connects the
 * taps. Widths and positions along the road are not decided here: LayOutRoad in the panel's other
 * part sets them from the season's state. Both parts share the constants and the left-middle
 * anchoring of the road, so a change to either must be carried through to that arithmetic.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Screens;

/// <summary>
/// The pass page's tree: the season's colours behind it, the way back, the title and its line, the hats and the
/// season's clock on top; the road of steps with its hat bar, day gate and bank; the history, skip, pass and
/// grand-prize buttons below.
/// </summary>
public sealed partial class BattlePassPanel
{
    /// <summary>
    /// The visible width of the road. TargetX and UpdateNextGrandPrize take half of it, 810, as the
    /// middle of the view.
    /// </summary>
    public const float StripWidth = 1620f;
    public const float StripHeight = 560f;
    /// <summary>
    /// Height of the bands and the gate above the content's middle line. LayOutRoad writes it again
    /// whenever it moves one of them.
    /// </summary>
    public const float RoadY = 228f;
    /// <summary>
    /// Empty space before the first step. The steps row has it as padding, and every x computed
    /// along the road adds it, so step i begins at Lead plus i step widths.
    /// </summary>
    public const float Lead = 12f;

    /// <summary>
    /// Returns the page without a parent, so the caller places it. The page shows no season until
    /// OpenPanel or OnEnable fills it.
    /// </summary>
    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("BattlePass").Fill();
        // Covers the page but takes no taps. SetColors later gives it the season's colour with the
        // same 0.78 alpha.
        var shade = Ui.Box(0, 0).Named("SeasonShade").Fill();
        var shadeImage = shade.AddComponent<Image>();
        (shadeImage.Color, shadeImage.RaycastTarget) = (Color.Hex("#1F2C66").WithAlpha(0.78f), false);
        shade.SetParent(page, worldPositionStays: false);

        var back = Ui.IconButton(IconKind.Back, Tone.Blue, out var backButton).Named("PassBack").Pin(Spot.TopLeft, Theme.Space.Edge, 176);
        back.SetParent(page, worldPositionStays: false);
        var heading = Ui.Column(
                Ui.Text(out var title, Theme.Type.Title).Fitted(980),
                Ui.Text(out var description, Theme.Type.Small).Fitted(980))
            .Spaced(2)
            .Named("PassHeading")
            .Pin(Spot.Top, -120, 172);
        heading.SetParent(page, worldPositionStays: false);
        // The panel refreshes this section through Init, on each SetBattlePass that finds a season
        // and after each claimed reward.
        var hats = PassHatSection.Build(inPanel: true, withTimer: true, barWidth: 280);
        var hatWell = Ui.Well(hats.Object.Padded(Theme.Space.Tight)).Named("PassHats").Pin(Spot.TopRight, Theme.Space.Edge, 168);
        hatWell.SetParent(page, worldPositionStays: false);

        // The lane labels hang on the page and not on the scrolled content, so they stay in place
        // while the road moves beneath the strip.
        var labels = Ui.Column(
                Ui.Space().Size(0, 40),
                TrackLabel("KEY_BATTLEPASS_FREE_TRACK", Tone.Blue, out _),
                TrackLabel("KEY_BATTLEPASS_PASS_TRACK", Tone.Violet, out var passLabelIcon))
            .Spaced(Theme.Space.Gap + 34)
            .Named("TrackLabels")
            .Pin(Spot.TopLeft, Theme.Space.Edge, 330);
        labels.SetParent(page, worldPositionStays: false);

        var strip = Ui.Scroller("PassRoad", StripWidth, StripHeight, out var scroll, vertical: false).Pin(Spot.TopRight, Theme.Space.Edge, 312);
        strip.SetParent(page, worldPositionStays: false);
        // Dragging stops at the road's ends, the same limits TargetX holds its own positions to.
        scroll.MovementType = MovementType.Clamped;
        var content = scroll.Content!;
        // With anchor and pivot at the left edge, the content's x is 0 at the road's start and
        // falls below 0 as the view moves right. TargetX and UpdateNextGrandPrize rely on that
        // sign.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        // The four bands start with no width. LayOutRoad stretches them to the season's length,
        // the opened days, the days still closed and the hats gained.
        var road = Band(content.Object, "Road", Theme.Well, 34f);
        var open = Band(content.Object, "OpenPart", Color.Hex("#5cc6ff").WithAlpha(0.35f), 34f);
        var closed = Band(content.Object, "ClosedPart", Color.Hex("#dc3038").WithAlpha(0.35f), 34f);
        var bar = Band(content.Object, "HatBar", Theme.TextGold, 20f);
        var steps = Ui.Row().Spaced(0).Named("Steps");
        // Pushes step 0 to x 12, where the road's arithmetic expects it. The spacing of 0 matters
        // too: steps must follow each other at exactly one step width.
        steps.GetComponent<HorizontalLayoutGroup>()!.Padding = new Padding(Lead, 0, 0, 0);
        steps.SetParent(content.Object, worldPositionStays: false);
        steps.Rect.AnchorMin = steps.Rect.AnchorMax = steps.Rect.Pivot = new Vector2(0, 0.5f);
        var bank = PassBankCell.Build();
        bank.Object.SetParent(content.Object, worldPositionStays: false);
        // Anchored like the steps, so LayOutRoad can put the bank's left edge one gap after the
        // last step.
        bank.Object.Rect.AnchorMin = bank.Object.Rect.AnchorMax = new Vector2(0, 0.5f);
        bank.Object.Rect.Pivot = new Vector2(0, 0.5f);

        // A 96 box with a corner radius of 48 is drawn as a circle.
        var gate = Ui.Box(96, 96).Named("DayGate");
        var gateBody = gate.AddComponent<PanelBody>();
        (gateBody.Kind, gateBody.Tone, gateBody.CornerRadius) = (PanelKind.Toned, Tone.Green, 48f);
        var gateButton = gate.AddComponent<KitButton>();
        // The gem and the hourglass share one spot. LayOutRoad shows exactly one of them,
        // depending on whether a skip is possible.
        var gateGem = Ui.Icon(IconKind.Gem, 58).Pin(Spot.Center, 0, 4).Named("GateGem");
        gateGem.SetParent(gate, worldPositionStays: false);
        var gateClock = Ui.Icon(IconKind.Hourglass, 58).Pin(Spot.Center, 0, 4).Named("GateClock");
        gateClock.SetParent(gate, worldPositionStays: false);
        gate.SetParent(content.Object, worldPositionStays: false);
        gate.Rect.AnchorMin = gate.Rect.AnchorMax = new Vector2(0, 0.5f);
        // The pivot is in the middle, so the gate's x is its centre and it straddles the border
        // between two steps.
        gate.Rect.Pivot = new Vector2(0.5f, 0.5f);

        // All the buttons are built at once and switched later: SetBattlePass decides on buy and
        // ticket, LayOutRoad on skip and the waiting time, UpdateNextGrandPrize on the grand
        // prize, and the history's arrival on the history button.
        var bottom = Ui.Row(
                Ui.Button(Tone.Blue, "KEY_BATTLEPASS_HISTORY", out var historyButton, 300).Ref(out var history),
                Ui.Button(Tone.Green, "KEY_BATTLEPASS_SKIP_BUTTON", out var skipButton, 380, price: "0").Ref(out var skip),
                Ui.Well(Ui.Row(Ui.Icon(IconKind.Hourglass, 48), Ui.Text(out var gateTime, Theme.Type.Small).Fitted(470)).Spaced(Theme.Space.Tight).Padded(Theme.Space.Tight)).Named("GateTime").Ref(out var gateTimeRow),
                Ui.Button(Tone.Gold, "KEY_BATTLEPASS_BUY", out var buyButton, 380).Ref(out var buy),
                Ui.Button(Tone.Violet, "KEY_BATTLEPASS_USE_TICKET", out var ticketButton, 380).Ref(out var ticket),
                Ui.Button(Tone.Violet, "KEY_BP_NEXT_GRAND_PRIZE_BUTTON", out var grandButton, 300).Ref(out var grand))
            .Spaced(Theme.Space.Gap)
            .Named("PassButtons")
            .Pin(Spot.Bottom, 0, 36);
        bottom.SetParent(page, worldPositionStays: false);
        var grandLine = Ui.Text(out var grandText, Theme.Type.Small).Width(560).Named("NextGrandPrizeLine").Pin(Spot.Top, 0, -70);
        // As a child of the grand-prize button, the line appears and disappears with it.
        grandLine.SetParent(grand, worldPositionStays: false);

        // The history button's mark: a past season still owes rewards.
        var historyMark = Ui.Box(40, 40).Named("HistoryClaimMark").Pin(Spot.TopRight, -8, -8);
        var markBody = historyMark.AddComponent<PanelBody>();
        (markBody.Kind, markBody.Tone, markBody.CornerRadius, markBody.RaycastTarget) = (PanelKind.Toned, Tone.Red, 20, false);
        // The mark takes no taps itself, so a tap on it still reaches the history button below.
        historyMark.SetParent(history, worldPositionStays: false);
        // Hidden until OnBattlePassHistorySet finds a past season with something to claim.
        historyMark.SetActive(false);

        var historyPopup = PassHistoryPopup.Build();
        historyPopup.Object.SetParent(page, worldPositionStays: false);

        var panel = page.AddComponent<BattlePassPanel>();
        // The arguments follow the order of the Views record. Many neighbours have the same type,
        // so two swapped by mistake would still compile and the panel would switch the wrong
        // parts.
        panel.views = new Views(shadeImage, title, description, hats, scroll, steps, road.Rect, open.Rect, closed.Rect, bar.Rect, gate, gateButton, gateGem, gateClock,
            bank, history, skip, skipButton, gateTimeRow, gateTime, buy, ticket, grand, grandText, historyPopup, passLabelIcon, historyMark);
        backButton.AddListener(panel.OnBackClick);
        // The gate on the road and the skip button below lead to the same handler, so both pass
        // the same checks.
        gateButton.AddListener(panel.OnSkipGemClick);
        skipButton.AddListener(panel.OnSkipGemClick);
        buyButton.AddListener(panel.OnBuyClick);
        ticketButton.AddListener(panel.OnTicketClick);
        historyButton.AddListener(panel.OpenHistoryPanel);
        grandButton.AddListener(panel.OnNextGrandPrizeClick);
        return page;
    }

    /// <summary>
    /// The violet label gets the hat picture, any other tone the trophy. The text is read once,
    /// when the page is built. The icon is handed out because SetBattlePass dims the pass lane's
    /// icon while the pass is not owned.
    /// </summary>
    private static SceneObject TrackLabel(string key, Tone tone, out SceneObject icon)
    {
        var node = Ui.Box(176, 210).Named("Track " + key);
        var body = node.AddComponent<PanelBody>();
        (body.Kind, body.Tone) = (PanelKind.Toned, tone);
        icon = Ui.Picture(tone == Tone.Violet ? PassLooks.Hat : "menu/icon-trophy", 96, 84).Pin(Spot.Top, 0, 26);
        icon.SetParent(node, worldPositionStays: false);
        Ui.Text(out _, Theme.Type.Small, Texts.Get(key)).Fitted(156).Pin(Spot.Bottom, 0, 26).SetParent(node, worldPositionStays: false);
        return node;
    }

    /// <summary>
    /// The radius of half the height gives round ends, 17 for a band of 34. The pivot on the left
    /// makes a band grow to the right when its width is set, and with no raycast it leaves taps and
    /// drags to what is around it.
    /// </summary>
    private static SceneObject Band(SceneObject content, string name, Color color, float height)
    {
        var band = new SceneObject(name, null, ui: true);
        var image = band.AddComponent<Image>();
        (image.Color, image.CornerRadius, image.RaycastTarget) = (color, height / 2f, false);
        band.SetParent(content, worldPositionStays: false);
        band.Rect.AnchorMin = band.Rect.AnchorMax = band.Rect.Pivot = new Vector2(0, 0.5f);
        band.Rect.SizeDelta = new Vector2(0, height);
        band.Rect.AnchoredPosition = new Vector2(0, RoadY);
        return band;
    }

    /// <summary>The page's references, filled where its layout builds them.</summary>
    internal sealed record Views(
        Image Shade,
        Text Title,
        Text Description,
        PassHatSection Hats,
        ScrollRect Scroll,
        SceneObject Steps,
        RectTransform Road,
        RectTransform OpenPart,
        RectTransform ClosedPart,
        RectTransform HatBar,
        SceneObject Gate,
        KitButton GateButton,
        SceneObject GateGem,
        SceneObject GateClock,
        PassBankCell Bank,
        SceneObject History,
        SceneObject Skip,
        KitButton SkipButton,
        SceneObject GateTimeRow,
        Text GateTime,
        SceneObject Buy,
        SceneObject Ticket,
        SceneObject Grand,
        Text GrandText,
        PassHistoryPopup HistoryPopup,
        SceneObject PassLabelIcon,
        SceneObject HistoryMark);
}
