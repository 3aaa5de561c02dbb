/*
 * Builds the free-quest card's node tree and gathers the pieces its behaviour later changes into
 * FreeViews. Build makes the pieces with placeholder texts, adds the component to the finished
 * card, then sets Views and the button's listener. The card shows no real quest until Init is
 * called with a menu, a quest and the same index.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Quests.Screens;

public sealed partial class FreeQuestUI
{
    /// <summary>
    /// The body is 40 smaller each way, 460 by 150, and the title is fitted to 440.
    /// </summary>
    public const float Width = 500f;
    public const float Height = 190f;

    /// <summary>
    /// Null until Build sets it, so a card must be made through Build and not by adding the
    /// component alone.
    /// </summary>
    public FreeViews Views { get; private set; } = null!;

    public static FreeQuestUI Build(int index)
    {
        // The index ends the node names, as in FreeQuest2 and FreeClaim2, which tells the cards
        // apart.
        var name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var prize = Ui.Row(
                Ui.Icon(IconKind.Coin, out var prizeIcon, 48),
                Ui.Picture("quests/cards", 52, 52).Ref(out var prizeCards),
                Ui.Text(out var prizeText, Theme.Type.Body, "x0"),
                Ui.Picture(QuestLooks.Points, 44, 44),
                Ui.Text(out var pointsText, Theme.Type.Body, "x0"))
            .Spaced(Theme.Space.Tight)
            .Named("Prize");
        // The video mark sits in the title's row, clear of the claim button below it.
        var body = Ui.Box(Width - 40, Height - 40,
            Ui.Text(out _, Theme.Type.Small, Texts.Get(index == SubscribersIndex ? "KEY_FREEQUEST_VIP" : "KEY_FREEQUEST_TITLE")).Fitted(Width - 60).Pin(Spot.Top, 0, -4),
            prize.Pin(Spot.Left, 0, 0),
            Ui.Row(Ui.Icon(IconKind.Hourglass, 44), Ui.Text(out var timer, Theme.Type.Body, "00:00:00")).Spaced(Theme.Space.Tight).Pin(Spot.Right, 0, 0).Ref(out var timerRow),
            Ui.Picture(QuestLooks.Video, 48, 48).Pin(Spot.TopRight, 0, -8).Hidden().Ref(out var videoMark),
            Ui.Picture(QuestLooks.Lock, 52, 52).Pin(Spot.Center, 40, 0).Hidden().Ref(out var locked),
            Ui.Picture(QuestLooks.Points, 52, 52).Pin(Spot.TopLeft, -10, -10).Hidden().Ref(out var boostMark),
            Ui.Button(Tone.Green, "KEY_QUEST_CLAIM", out var claim, 210).Named("FreeClaim" + name).Pin(Spot.BottomRight, 0, 0));
        var card = Ui.Card(Tone.Blue, body).Named("FreeQuest" + name);
        var view = card.AddComponent<FreeQuestUI>();
        // Views is set only once AddComponent has returned, so code that runs while the component
        // is being added must not read it.
        view.Views = new FreeViews(prize, prizeIcon, prizeCards.GetComponent<Image>()!, prizeText, pointsText, timer, timerRow, videoMark, locked, boostMark, claim);
        // Added once here and not in Init, which runs repeatedly and would stack listeners; the
        // handler reads the card's current quest at each press.
        claim.AddListener(view.OnClaimButtonClicked);
        return view;
    }

    /// <summary>The pieces of a free-quest card that its behaviour fills.</summary>
    public sealed record FreeViews(
        SceneObject Prize,
        IconGraphic PrizeIcon,
        Image PrizeCards,
        Text PrizeText,
        Text PointsText,
        Text Timer,
        SceneObject TimerRow,
        SceneObject VideoMark,
        SceneObject Locked,
        SceneObject BoostMark,
        KitButton Claim);
}
