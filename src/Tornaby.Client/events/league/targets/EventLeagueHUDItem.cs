/*
 * Builds the target strip and moves it along as the battle's target lists arrive. Init takes the
 * first list, fills the heads and finds the current target; Reload compares later lists from
 * activeUnitIndex on and calls Succeed or Failed, which change the heads and fire animator
 * triggers. ChangeName then picks the text from isFailed, activeUnitIndex and units, so these
 * three have to agree before it runs. Presses only fold or unfold the row of heads.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Targets;

/// <summary>
/// The battle's target strip: the heads of the league's targets with a line of text, the current one marked on
/// the enemy hero, reached ones ticked (the hero drops league currency), failed ones crossed and the strip greyed
/// once the rule failed. It is hidden until the battle's first rules push, which starts it; later pushes move it on.
/// </summary>
public sealed class EventLeagueHUDItem : Behaviour
{
    public const int Heads = 3;

    public Text heroNameText { get; private set; } = null!;

    public List<EventLeagueHUDHeroHead> heroHeads { get; } = [];

    public Animator animator { get; private set; } = null!;

    public SceneObject headRow { get; private set; } = null!;

    public List<EventLeagueTarget> units { get; private set; } = [];

    /// <summary>
    /// Index of the target being played. It equals units.Count once the last one of up to three is
    /// reached, so check it before indexing units.
    /// </summary>
    public int activeUnitIndex { get; private set; }

    /// <summary>
    /// Decides what the next press sends: false gives ScrollView_Open, true gives ScrollView_Close.
    /// </summary>
    public bool isOpen { get; private set; }

    public bool isFailed { get; private set; }

    public bool isInited { get; private set; }

    public static EventLeagueHUDItem Build(SceneObject parent)
    {
        var heads = Ui.Row().Spaced(Theme.Space.Tight).Named("LeagueTargetHeads");
        var items = new List<EventLeagueHUDHeroHead>();
        for (var i = 0; i < Heads; i++)
        {
            var head = EventLeagueHUDHeroHead.Build(i);
            head.Object.SetParent(heads, worldPositionStays: false);
            items.Add(head);
        }

        var strip = Ui.Panel(Ui.Column(
                Ui.Row(Ui.Picture("battle/league-target", 36, 36), Ui.Text(out var name, Theme.Type.Body).Fitted(220)).Spaced(Theme.Space.Tight),
                heads)
            .Spaced(Theme.Space.Tight)).Named("LeagueTargets").Pin(Spot.Top, 0, 214);
        strip.SetParent(parent, worldPositionStays: false);
        // The clips in States fade the strip through GroupAlpha on the strip itself, so it gets a
        // CanvasGroup unless it has one already.
        if (strip.GetComponent<CanvasGroup>() is null)
        {
            strip.AddComponent<CanvasGroup>();
        }

        var press = strip.AddComponent<KitButton>();
        var item = strip.AddComponent<EventLeagueHUDItem>();
        item.heroNameText = name;
        item.heroHeads.AddRange(items);
        item.headRow = heads;
        item.animator = States(strip);
        press.AddListener(item.OnButtonClick);
        // Init fills the strip but does not turn it on; that stays with the caller.
        strip.SetActive(false);
        return item;
    }

    /// <summary>The first list of a battle.</summary>
    public void Init(List<EventLeagueTarget> targets)
    {
        units = targets;
        (isInited, isOpen, isFailed, activeUnitIndex) = (true, false, false, 0);
        // Targets beyond the number of heads get no portrait, and heads beyond the number of
        // targets are hidden below.
        var n = Math.Min(heroHeads.Count, targets.Count);
        for (var i = 0; i < n; i++)
        {
            if (targets[i].state == EventLeagueHUDHeroHead.HeadType.Active)
            {
                activeUnitIndex = i;
            }
            else if (targets[i].state == EventLeagueHUDHeroHead.HeadType.Succeed)
            {
                // Points past a reached target. For Succeed, Active, Inactive, the first sets 1
                // and the second confirms 1; for three times Succeed the index ends at 3 and
                // ChangeName shows the success text.
                activeUnitIndex = i + 1;
            }

            heroHeads[i].Object.SetActive(true);
            // The hero goes in before the state, because SetState needs the name to mark the enemy
            // hero.
            heroHeads[i].SetHero(targets[i].heroId);
            heroHeads[i].SetState(targets[i].state);
        }

        for (var i = n; i < heroHeads.Count; i++)
        {
            heroHeads[i].Object.SetActive(false);
        }

        isFailed = targets.Take(n).Any(t => t.state == EventLeagueHUDHeroHead.HeadType.Failed);
        ChangeName();
    }

    /// <summary>A later list of the same length moves the strip on: each reached target from the current one, or the failure.</summary>
    public void Reload(List<EventLeagueTarget> targets)
    {
        // A list of another length is ignored. Before Init, units is empty, so a list with targets
        // in it changes nothing here.
        if (targets.Count != units.Count)
        {
            return;
        }

        // Starts from the index as it stood before the loop, while Succeed moves activeUnitIndex
        // on. From 0, the list Succeed, Succeed, Inactive calls Succeed twice: heads 0 and 1 are
        // ticked and head 2 becomes active.
        for (var i = activeUnitIndex; i < targets.Count; i++)
        {
            if (targets[i].state == EventLeagueHUDHeroHead.HeadType.Succeed)
            {
                Succeed();
            }
            else if (targets[i].state == EventLeagueHUDHeroHead.HeadType.Failed)
            {
                Failed();
                // Failed crosses the remaining heads itself, so going on would handle them twice.
                break;
            }
        }

        units = targets;
        ChangeName();
    }

    public void Succeed()
    {
        if (activeUnitIndex >= heroHeads.Count)
        {
            return;
        }

        // The reached head is settled before the next one becomes active. If both name the same
        // hero, the mark is taken off first and then set again, so it stays on.
        heroHeads[activeUnitIndex].SetState(EventLeagueHUDHeroHead.HeadType.Succeed);
        activeUnitIndex++;
        // With two targets, reaching the second moves the index from 1 to 2 and fires Finish;
        // reaching the first only fires Done.
        if (activeUnitIndex >= Math.Min(heroHeads.Count, units.Count))
        {
            animator.SetTrigger("Finish");
        }
        else
        {
            heroHeads[activeUnitIndex].SetState(EventLeagueHUDHeroHead.HeadType.Active);
            animator.SetTrigger("Done");
        }
    }

    public void Failed()
    {
        isFailed = true;
        for (var i = activeUnitIndex; i < Math.Min(heroHeads.Count, units.Count); i++)
        {
            heroHeads[i].SetState(EventLeagueHUDHeroHead.HeadType.Failed);
        }

        // Steps past the failed target, so a later Reload does not look at it again.
        activeUnitIndex++;
        animator.SetTrigger("GrayScale");
        // The loop above covers the current and later heads; this also greys those already ticked.
        OnSetGrayScale();
        ChangeName();
    }

    /// <summary>
    /// Failure is tested first, then the end of the list; only after both is units indexed, so an
    /// index past the end never reaches it.
    /// </summary>
    public void ChangeName() => heroNameText.Value =
        isFailed ? Texts.Get("EVENT_HUD_FAIL")
        : activeUnitIndex >= units.Count ? Texts.Get("EVENT_HUD_SUCCESS")
        : Constants.FormatString(InformationAsset.GetActorInfoStringByType(units[activeUnitIndex].heroId, CardType.hero, true, false, false));

    /// <summary>
    /// Changes only the tint. Ticks, crosses and each head's State stay as they are.
    /// </summary>
    public void OnSetGrayScale()
    {
        foreach (var head in heroHeads)
        {
            head.SetImageGrey(true);
        }
    }

    public void OnButtonClick()
    {
        animator.SetTrigger(isOpen ? "ScrollView_Close" : "ScrollView_Open");
        isOpen = !isOpen;
    }

    // The heads fold away and back; a reached target pulses the strip, the last one and a failure settle it.
    private static Animator States(SceneObject strip)
    {
        // These names have to match the strings passed to SetTrigger and the conditions below.
        var controller = new AnimatorController("league-targets").Trigger(["ScrollView_Open", "ScrollView_Close", "Done", "Finish", "GrayScale"]);
        controller.State("Shown", new ClipBuilder("targets_shown", 0.25f).GroupAlpha("", (0f, 0f), (0.25f, 1f)).Build());
        // The path relies on the name Build gives the row of heads. Open turns the row on at the
        // start of its clip, whereas Closed turns it off at the end.
        controller.State("Open", new ClipBuilder("targets_open", 0.2f).Active("Column/LeagueTargetHeads", (0f, true)).Scale("", (0f, 1f), (0.1f, 1.05f), (0.2f, 1f)).Build());
        controller.State("Closed", new ClipBuilder("targets_closed", 0.2f).Active("Column/LeagueTargetHeads", (0.2f, false)).Build());
        // Done moves on to Open when its clip ends, which turns the row of heads on.
        controller.State("Done", new ClipBuilder("targets_done", 0.5f).Scale("", (0f, 1f), (0.2f, 1.12f), (0.5f, 1f)).Build()).To("Open").AfterExit();
        controller.State("Finish", new ClipBuilder("targets_finish", 0.6f).Scale("", (0f, 1f), (0.25f, 1.18f), (0.6f, 1f)).Build());
        controller.State("GrayScale", new ClipBuilder("targets_grey", 0.4f).GroupAlpha("", (0f, 1f), (0.4f, 0.7f)).Build());
        controller.AnyState("Open").If("ScrollView_Open");
        controller.AnyState("Closed").If("ScrollView_Close");
        controller.AnyState("Done").If("Done");
        controller.AnyState("Finish").If("Finish");
        controller.AnyState("GrayScale").If("GrayScale");
        controller.Base.DefaultState = "Shown";
        return Animate.Use(strip, controller);
    }
}
