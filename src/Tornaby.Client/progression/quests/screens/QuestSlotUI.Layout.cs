/*
 * Builds the card of one quest slot and wires it to the slot's behaviour. Build makes three
 * alternative bodies (quest, wait, locked) around the same centre, adds the shared title, buttons
 * and boost mark, then hands the pieces to the view as SlotViews. Init later picks the body to
 * show and fills it, so a built card is not ready for use until Init has run.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Quests.Screens;

public sealed partial class QuestSlotUI
{
    /// <summary>
    /// The inner widths and heights in Build are taken from these two: the body is 460 by 430 and
    /// the quest bar 420 wide.
    /// </summary>
    public const float Width = 500f;
    public const float Height = 470f;

    public SlotViews Views { get; private set; } = null!;

    /// <summary>
    /// The index goes only into the node names here; the slotIndex that the click handlers use is
    /// set by Init.
    /// </summary>
    public static QuestSlotUI Build(int index)
    {
        var name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var normal = Ui.Column(
                Ui.Text(out var description, Theme.Type.Small).Width(Width - 60),
                Ui.Space(),
                Ui.Bar(out var bar, Width - 80, Tone.Green),
                Ui.Row(
                        Ui.Icon(IconKind.Coin, out var prizeIcon, 52),
                        Ui.Picture("quests/cards", 56, 56).Ref(out var prizeCards),
                        Ui.Text(out var prizeText, Theme.Type.Body, "0"),
                        Ui.Space().Size(24, 0),
                        Ui.Picture(QuestLooks.Points, 48, 48),
                        Ui.Text(out var pointsText, Theme.Type.Body, "0"),
                        Ui.Text(out var boosted, Theme.Type.Small, "+0").Hidden())
                    .Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Tight)
            .Named("Quest");
        // The timer text is a placeholder until ShowEmpty writes the time left. Init hides the
        // video button and its line on each call, and ShowEmpty brings both back only when the
        // slot allows a video and an ad is available.
        var wait = Ui.Column(
                Ui.Label("KEY_QUEST_WAITING", Theme.Type.Small),
                Ui.Row(Ui.Icon(IconKind.Hourglass, 48), Ui.Text(out var timer, Theme.Type.Title, "00:00")).Spaced(Theme.Space.Tight),
                Ui.Label("KEY_WATCH_VIDEO_NEW_QUEST", Theme.Type.Small).Width(Width - 80).Named("QuestVideoText").Hidden().Ref(out var videoText),
                Ui.Button(Tone.Violet, "kEY_FREEQUEST_SKIPBYAD_BUTTON", out var video, 320).Named("QuestVideo" + name))
            .Spaced(Theme.Space.Gap)
            .Named("Wait");
        var videoLine = videoText.GetComponent<Text>()!;
        (videoLine.Wrap, videoLine.Alignment) = (true, TextAlign.Center);
        var locked = Ui.Column(Ui.Text(out var unlock, Theme.Type.Body).Fitted(Width - 80)).Named("Locked");
        // The three bodies overlap, so just one may be active: Init shows Locked for a locked
        // slot, Normal for an open slot with a quest and Wait for an open slot without one.
        var body = Ui.Box(Width - 40, Height - 40,
            Ui.Row(Ui.Picture(QuestLooks.Board, 84, 84).Ref(out var icon), Ui.Text(out var title, Theme.Type.Body).Fitted(Width - 170))
                .Spaced(Theme.Space.Gap).Pin(Spot.Top, 0, 0),
            normal.Pin(Spot.Center, 0, 10),
            wait.Pin(Spot.Center, 0, -36),
            locked.Pin(Spot.Center, 0, 0),
            Ui.Row(
                    Ui.Button(Tone.Blue, "KEY_QUEST_SKIP", out var skip, 200).Named("QuestSkip" + name),
                    Ui.Button(Tone.Gold, "KEY_QUEST_CLAIM", out var claim, 240).Named("QuestClaim" + name))
                .Spaced(Theme.Space.Gap).Pin(Spot.Bottom, 0, 0),
            Ui.Picture(QuestLooks.Points, 64, 64).Named("Boosted").Pin(Spot.TopRight, -10, -10).Hidden().Ref(out var boostMark));
        var card = Ui.Card(Tone.Slate, body).Named("QuestSlot" + name);
        // OnEnable tests Waiting first, which is false on a new component, so it does not touch
        // Views before they are set below.
        var view = card.AddComponent<QuestSlotUI>();
        // The handler sits on the bar's own object and needs its Bar before Init starts a fill.
        var progress = bar.Object.AddComponent<QuestProgressHandler>();
        progress.Bar = bar;
        view.progressBarHandler = progress;
        // Arguments go by position and many share a type, so two swapped ones would still compile;
        // keep them in the order of the record.
        view.Views = new SlotViews(title, description, icon.GetComponent<Image>()!, prizeIcon, prizeCards.GetComponent<Image>()!, prizeText, pointsText, boosted,
            timer, unlock, normal, wait, locked, skip, claim, video, videoText, boostMark);
        // The handlers read the slot and its index at the time of the click, so they follow each
        // later Init without being wired again.
        claim.AddListener(view.OnClaimButtonClicked);
        skip.AddListener(view.OnSkipQuestButtonClicked);
        video.AddListener(view.OnSkipCdByVideo);
        return view;
    }

    /// <summary>The pieces of a slot card that its behaviour fills.</summary>
    public sealed record SlotViews(
        Text Title,
        Text Description,
        Image Icon,
        IconGraphic PrizeIcon,
        Image PrizeCards,
        Text PrizeText,
        Text PointsText,
        Text BoostedPoints,
        Text Timer,
        Text Unlock,
        SceneObject Normal,
        SceneObject Wait,
        SceneObject Locked,
        KitButton Skip,
        KitButton Claim,
        KitButton Video,
        SceneObject VideoText,
        SceneObject BoostMark);
}
