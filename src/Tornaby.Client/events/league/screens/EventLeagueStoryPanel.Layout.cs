/*
 * Builds the story panel's objects and hands them to its component. Sections is run once per
 * reading direction, so both layouts exist from the start and the panel's Init shows the one that
 * fits the language. The fold animators are made before the component exists, so they begin with
 * empty callbacks, which Build replaces once the panel is there. Build leaves the surface switched
 * off.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

public sealed partial class EventLeagueStoryPanel
{
    /// <summary>
    /// Outer widths of the two sections; their contents are 80 narrower, 820 for the story and 620
    /// for the prizes.
    /// </summary>
    public const float StoryWidth = 900f;
    public const float PrizeWidth = 700f;
    public const float SectionHeight = 560f;
    /// <summary>
    /// Heights of the story's text box when folded and when fully unfolded.
    /// </summary>
    public const float StoryShort = 200f;
    public const float StoryLong = 330f;

    /// <summary>
    /// Both directions are kept, but texts, folds and prize rows go to the one the panel's Chosen
    /// picks.
    /// </summary>
    public SectionViews storySection_LTR { get; private set; } = null!;

    public SectionViews storySection_RTL { get; private set; } = null!;

    /// <summary>
    /// Starts hidden; Init shows it while the event has not begun.
    /// </summary>
    public SceneObject availableInObj { get; private set; } = null!;

    public Text availableInText { get; private set; } = null!;

    public KitButton enterButton { get; private set; } = null!;

    public KitButton closeButton { get; private set; } = null!;

    public static EventLeagueStoryPanel Build(SceneObject area)
    {
        var surface = Ui.Box(0, 0).Named("StoryPanel").Fill();
        surface.SetParent(area, worldPositionStays: false);
        var backdrop = EventLeagueImageSpriteLoader.Backdrop(nameof(EventLeagueSprites.Story_Panel_BG), out var cover);
        backdrop.SetParent(surface, worldPositionStays: false);

        var body = Ui.Box(0, 0).Named("StoryBody").Fill();
        body.SetParent(surface, worldPositionStays: false);
        var ltr = Sections(body, rightToLeft: false);
        var rtl = Sections(body, rightToLeft: true);
        var badge = Ui.Card(Tone.Violet, Ui.Row(Ui.Icon(IconKind.Hourglass, 56), Ui.Text(out var availableIn, Theme.Type.Body).Fitted(520)).Spaced(Theme.Space.Tight))
            .Named("AvailableIn").Pin(Spot.Top, 0, 40).Hidden();
        badge.SetParent(body, worldPositionStays: false);
        var buttons = Ui.Row(
                Ui.Button(Tone.Gold, "EVENT_ENTER", out var enter, 420).Named("LeagueEnter"),
                Ui.Button(Tone.Blue, "KEY_CLOSE", out var close, 360).Named("LeagueStoryClose"))
            .Pin(Spot.Bottom, 0, 70);
        buttons.SetParent(body, worldPositionStays: false);

        var panel = surface.AddComponent<EventLeagueStoryPanel>();
        panel.Canvas = surface;
        panel.backgroundRT = cover;
        // These names must match the triggers OpenPanel and ClosePanel send, including the
        // spelling MainManu.
        panel.animator = LeagueMotion.Panel(body, ["MainPanel_Entrance", "MainManu_Entrance"], ["MainPanel_Enter", "MainPanel_Exit", "MainManu_Exit"]);
        panel.storySection_LTR = ltr;
        panel.storySection_RTL = rtl;
        panel.availableInObj = badge;
        panel.availableInText = availableIn;
        panel.enterButton = enter;
        panel.closeButton = close;
        enter.AddListener(panel.OnEnterClick);
        close.AddListener(panel.OnStoryCloseClick);
        // Both directions get the same handlers, since either may be the one shown.
        ltr.StoryButton.AddListener(panel.OnStoryClick);
        rtl.StoryButton.AddListener(panel.OnStoryClick);
        ltr.PrizeButton.AddListener(panel.OnRewardClick);
        rtl.PrizeButton.AddListener(panel.OnRewardClick);
        foreach (var section in (SectionViews[])[ltr, rtl])
        {
            // Grows the text box with the fold's share: 0 gives 200, 0.5 gives 265 and 1 gives
            // 330, at a constant width of 820.
            section.StoryFold.Apply = share => section.StoryBox.Size(StoryWidth - 80, StoryShort + ((StoryLong - StoryShort) * share));
            // Shows and fades the prize rows past the first three, using the panel's own row list.
            section.PrizeFold.Apply = panel.ShowPrizes;
        }

        surface.SetActive(false);
        return panel;
    }

    // The story and its prizes side by side, mirrored for right-to-left languages.
    private static SectionViews Sections(SceneObject body, bool rightToLeft)
    {
        var story = Ui.Panel(Ui.Column(
                Ui.Text(out var name, Theme.Type.Title).Fitted(StoryWidth - 80),
                Ui.Text(out var time, Theme.Type.Body).Fitted(StoryWidth - 80),
                Ui.Box(StoryWidth - 80, StoryShort, Ui.Text(out var text, Theme.Type.Body).Width(StoryWidth - 80).Pin(Spot.Top)).Named("StoryText").Ref(out var textBox),
                Ui.Text(out var more, Theme.Type.Small).Fitted(StoryWidth - 80))
            .Spaced(Theme.Space.Gap)).Named("StorySection");
        // Aligned by the direction being built, not by the current language, because both versions
        // are made in one go.
        foreach (var label in (Text[])[name, time, text, more])
        {
            LeagueTexts.Align(label, rightToLeft);
        }

        // Lets the story break into lines within its 820 width; the mask below then cuts off what
        // is taller than the box, without drawing a shape of its own.
        text.Wrap = true;
        textBox.AddComponent<Mask>().ShowGraphic = false;
        story.Width(StoryWidth);
        // The whole section is the button, so a click on the story itself folds or unfolds it.
        var storyButton = story.AddComponent<KitButton>();
        // An empty callback for now: the box's resizing is attached in Build.
        var storyAnimator = LeagueFold.Animate(story, _ => { });

        // Left empty here; SpawnReward adds the rows once the league's config is at hand.
        var list = Ui.Column().Spaced(Theme.Space.Tight).Named("PrizeList");
        var prizes = Ui.Panel(Ui.Column(
                Ui.Text(out var prizeTitle, Theme.Type.Title, Texts.Get("EVENT_PRIZES")).Fitted(PrizeWidth - 80),
                list,
                Ui.Text(out var prizeMore, Theme.Type.Small).Fitted(PrizeWidth - 80)).Spaced(Theme.Space.Gap))
            .Named("PrizeSection");
        LeagueTexts.Align(prizeTitle, rightToLeft);
        LeagueTexts.Align(prizeMore, rightToLeft);
        prizes.Width(PrizeWidth);
        var prizeButton = prizes.AddComponent<KitButton>();
        var prizeAnimator = LeagueFold.Animate(prizes, _ => { });

        // Swapping the order puts the story first in reading direction: on the left for
        // left-to-right, on the right for right-to-left.
        var row = (rightToLeft ? Ui.Row(prizes, story) : Ui.Row(story, prizes)).Spaced(Theme.Space.Wide).Named(rightToLeft ? "Sections RTL" : "Sections LTR").Pin(Spot.Center, 0, NORMAL_Y_POS);
        row.SetParent(body, worldPositionStays: false);
        return new SectionViews(row, name, time, text, textBox, more, storyButton, storyAnimator, list, prizeMore, prizeButton, prizeAnimator, rightToLeft);
    }

    /// <summary>One direction's story and prize sections, each with its animator that unfolds and folds it.</summary>
    public sealed record SectionViews(SceneObject Root, Text EventName, Text RemainingTime, Text Story, SceneObject StoryBox, Text ReadMore, KitButton StoryButton, Animator StoryAnimator, SceneObject PrizeList, Text PrizesMore, KitButton PrizeButton, Animator PrizeAnimator, bool RightToLeft)
    {
        /// <summary>
        /// Looked up on the animator's own object, where LeagueFold.Animate is expected to have put
        /// it; the same goes for PrizeFold.
        /// </summary>
        public LeagueFold StoryFold => StoryAnimator.GetComponent<LeagueFold>()!;

        public LeagueFold PrizeFold => PrizeAnimator.GetComponent<LeagueFold>()!;

        /// <summary>
        /// Moves the pair up or down while keeping it centred: Init passes 192 before the player
        /// has entered a started event, and 40 otherwise.
        /// </summary>
        public void Place(float y) => Root.Rect.AnchoredPosition = new Vector2(0, y);
    }
}
