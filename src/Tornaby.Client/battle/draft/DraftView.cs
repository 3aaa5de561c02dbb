/*
 * Turns the draft controller's decisions into what the pick screen shows: panel visibility, turn
 * colour, end-turn button, hero details, the head grid and the pick or ban flourish. The widget
 * properties start out null, so they must be assigned before a method that touches them is called.
 * The trigger setters keep the last trigger in a string property beside the visual change, so a
 * caller can read the state back. Voices and the hiding of the flourish are timed by routines on
 * this behaviour; the other changes apply at once.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Draft;

/// <summary>The pick screen's pieces and how they show a state; the controller decides what, this decides how.</summary>
public sealed class DraftView : Behaviour
{
    /// <summary>
    /// Grows in MakeHeads and never shrinks; heads past the count last asked for stay here, hidden,
    /// for a later call.
    /// </summary>
    private readonly List<DraftActorHeadButton> heads = [];
    /// <summary>
    /// The hide timer of the flourish now showing, null once it has run out; kept so that a new
    /// flourish can stop it.
    /// </summary>
    private Routine? flourish;

    public Text PlayerName { get; set; } = null!;

    public Text PlayerTrophy { get; set; } = null!;

    public Text EnemyName { get; set; } = null!;

    public Text EnemyTrophy { get; set; } = null!;

    public Text TurnInfo { get; set; } = null!;

    public Text Timer { get; set; } = null!;

    public SceneObject AlertMark { get; set; } = null!;

    public KitButton EndTurn { get; set; } = null!;

    public Image ModeIcon { get; set; } = null!;

    public Text ModeName { get; set; } = null!;

    public Text DetailsName { get; set; } = null!;

    public Text DetailsLevel { get; set; } = null!;

    public Image DetailsPortrait { get; set; } = null!;

    public Image TurnColour { get; set; } = null!;

    public SceneObject HeadGrid { get; set; } = null!;

    /// <summary>The player's boosted hero beside the heads; none on the random screen.</summary>
    public DraftBoostedHeroHeadButton? BoostedHead { get; set; }

    public SceneObject FlourishRoot { get; set; } = null!;

    public Image FlourishIcon { get; set; } = null!;

    public Text FlourishText { get; set; } = null!;

    public List<DraftDeckButton> OwnPicks { get; set; } = [];

    public List<DraftDeckButton> OwnBans { get; set; } = [];

    public List<DraftDeckButton> EnemyPicks { get; set; } = [];

    public List<DraftDeckButton> EnemyBans { get; set; } = [];

    /// <summary>The trigger the whole panel got last: "Start" as it opens, "End" as it leaves.</summary>
    public string PanelState { get; private set; } = "";

    public string TurnColourState { get; private set; } = "";

    public string EndTurnState { get; private set; } = "";

    /// <summary>How many heads the grid holds at most; a random screen holds fewer, bigger ones.</summary>
    public int Columns { get; set; } = 7;

    /// <summary>
    /// Handed to a head when it is made and read again for the spacing, so it has to be set before
    /// the first MakeHeads call: heads already made are only moved.
    /// </summary>
    public float HeadSize { get; set; } = 118f;

    public IReadOnlyList<DraftActorHeadButton> Heads => heads;

    /// <summary>
    /// Exchanges the lists and not the widgets on screen: whoever reads OwnPicks afterwards gets
    /// the buttons that were the enemy's. A second call restores the first arrangement.
    /// </summary>
    public void SwapSides()
    {
        (OwnPicks, EnemyPicks) = (EnemyPicks, OwnPicks);
        (OwnBans, EnemyBans) = (EnemyBans, OwnBans);
    }

    /// <summary>
    /// Any trigger but "End" activates the panel, so "Start" also brings back one that had left.
    /// </summary>
    public void SetState(string trigger)
    {
        PanelState = trigger;
        Object.SetActive(trigger != "End");
    }

    /// <summary>
    /// The mark and the clock exclude each other: showing one hides the other.
    /// </summary>
    public void SetAlert(bool shown)
    {
        AlertMark.SetActive(shown);
        Timer.Object.SetActive(!shown);
    }

    public void SetTurnColour(string trigger)
    {
        TurnColourState = trigger;
        TurnColour.Color = trigger switch
        {
            "PlayerTurn" => Color.Hex("#2f7fd8"),
            "EnemyTurn" => Color.Hex("#c83a3a"),
            _ => Theme.Shade,
        };
    }

    /// <summary>
    /// The trigger decides only the tone; whether the button reacts and what it says come from the
    /// other two arguments, so the caller has to keep the three consistent.
    /// </summary>
    public void SetEndTurn(string trigger, bool interactable, string label)
    {
        EndTurnState = trigger;
        EndTurn.Interactable = interactable;
        EndTurn.Tone = trigger switch
        {
            "Pick" => Tone.Green,
            "Ban" => Tone.Red,
            _ => Tone.Slate,
        };
        EndTurn.Label!.Value = label;
    }

    public void PlayTurnVoice(bool ban) => PlayVoice(HudSounds.Recipe(ban ? "draft_ban_turn" : "draft_pick_turn"), 4f);

    /// <summary>
    /// A null clip starts no routine, so a lookup's result can be passed in unchecked.
    /// </summary>
    public void PlayVoice(AudioClip? clip, float delay)
    {
        if (clip is not null)
        {
            StartRoutine(PlayLater(clip, delay));
        }
    }

    /// <summary>The selected hero's portrait, name and level; none shows the empty placeholder.</summary>
    public void ShowDetails(UnitName? hero, int level)
    {
        DetailsPortrait.Sprite = hero is { } shown ? HeroArt.Portrait(shown) : Art.Get("battle/badge-unknown");
        DetailsPortrait.Color = Color.White;
        DetailsName.Value = hero is { } named ? Constants.FormatString(InformationAsset.GetActorInfoStringByType(named, CardType.hero, true, false, false)) : Texts.Get("KEY_DRAFT_NO_HERO");
        // Level 0 or below counts as unknown and leaves the text blank, even with a hero selected.
        DetailsLevel.Value = hero is null || level <= 0 ? "" : Constants.FormatString(TextFormat.Format(TC.GetUIString("KEY_DRAFT_HERO_LEVEL"), level));
    }

    /// <summary>The big portrait that pops in the middle as a pick or ban becomes final.</summary>
    public void Flourish(bool ban, Sprite? icon, bool ownSide)
    {
        FlourishIcon.Sprite = icon;
        FlourishIcon.Color = Color.White;
        FlourishText.Value = Texts.Get(ban ? "DRAFT_BAN" : "DRAFT_PICK");
        FlourishText.Color = ownSide ? Color.Hex("#9fd0ff") : Color.Hex("#ff9a8f");
        FlourishRoot.SetActive(true);
        // The old timer must go before the new one starts. Otherwise a flourish shown 1 s after
        // another would be hidden after 0.4 s, when the first timer's 1.4 s run out.
        flourish?.Stop();
        flourish = StartRoutine(HideFlourish());
    }

    /// <summary>Lays out <paramref name="count"/> head views in rows under the grid, reusing those made before.</summary>
    public DraftActorHeadButton[] MakeHeads(int count)
    {
        while (heads.Count < count)
        {
            heads.Add(DraftLayout.Head(HeadGrid, HeadSize));
        }

        // Division rounded up: 10 heads in 7 columns give 16 / 7 = 2 rows, and 0 heads give 0
        // rows.
        var rows = (count + Columns - 1) / Columns;
        var step = HeadSize + 14f;
        for (var i = 0; i < heads.Count; i++)
        {
            heads[i].Object.SetActive(i < count);
            var row = i / Columns;
            var column = i % Columns;
            // Heads in this row, which may be fewer in the last one, so that a short row is
            // centred too. With 10 heads of size 118 the step is 132; the second row holds 3, so
            // its first head sits at x = (0 - 1) * 132 = -132 and y = (0.5 - 1) * 132 = -66. Heads
            // past the count get a position as well, but they are hidden.
            var inRow = Math.Min(Columns, count - (row * Columns));
            heads[i].Object.Rect.AnchoredPosition = new Vector2((column - ((inRow - 1) / 2f)) * step, (((rows - 1) / 2f) - row) * step);
        }

        // A new array of just the visible heads, which later growth of the list does not change.
        return [.. heads.GetRange(0, count)];
    }

    private IEnumerator HideFlourish()
    {
        yield return Wait.Seconds(1.4f);
        FlourishRoot.SetActive(false);
        flourish = null;
    }

    private static IEnumerator PlayLater(AudioClip clip, float delay)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        UISound.PlayOnce(clip);
    }
}
