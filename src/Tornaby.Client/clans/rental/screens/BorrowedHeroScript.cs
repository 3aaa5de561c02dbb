/*
 * Shows the loan held by the player profile and lets its reward be claimed. Start subscribes to
 * the profile's update notice and runs Init, which copies the current loan into the panel and
 * starts the countdown; Update then refreshes only the timer text until time runs out. A claim
 * goes to the server first, and the profile is marked only on a positive answer.
 * ClanRentMenuScript decides whether the panel is visible.
 */
using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>
/// The borrowed hero: whose it is, its quest and how far it went, the use time left, and the Rent chest, whose
/// claim shows once the quest is done or the time ran out after some progress.
/// </summary>
public sealed class BorrowedHeroScript : Behaviour
{
    /// <summary>
    /// True while the timer text needs refreshing each frame; Tick clears it at time-out, and Init
    /// clears it when there is no loan.
    /// </summary>
    private bool counting;

    public Views View { get; set; } = null!;

    /// <summary>
    /// The loan as of the last Init, which Tick counts down. ClaimBorrowReward reads the profile
    /// directly instead.
    /// </summary>
    public BorrowedHero? borrowedHero { get; private set; }

    /// <summary>
    /// View must be set before Start runs, because Start calls Init and Init writes to these
    /// pieces.
    /// </summary>
    public static BorrowedHeroScript Build(SceneObject parent)
    {
        var panel = Ui.Panel(Ui.Row(
                RentLooks.Portrait(out var face, 120),
                Ui.Column(
                        Ui.Text(out var title, Theme.Type.Body).Fitted(560),
                        Ui.Row(Ui.Text(out var name, Theme.Type.Small).Fitted(220), Ui.Bar(out var level, 200, Tone.Blue, 32)).Spaced(Theme.Space.Gap),
                        Ui.Text(out var quest, Theme.Type.Small).Width(560),
                        Ui.Row(Ui.Icon(IconKind.Hourglass, 36), Ui.Text(out var timer, Theme.Type.Small).Fitted(280)).Spaced(Theme.Space.Tight))
                    .Spaced(Theme.Space.Tight),
                Ui.Column(
                        Ui.Picture(ChestLooks.Closed(ChestType.Rent), 120, 104),
                        Ui.Text(out var chestName, Theme.Type.Small).Fitted(300),
                        Ui.Bar(out var progress, 280, Tone.Gold, 36).Ref(out var progressRow),
                        Ui.Text(out var progression, Theme.Type.Small).Width(300),
                        Ui.Icon(IconKind.Check, 44).Ref(out var claimed),
                        Ui.Button(Tone.Green, "KEY_QUEST_CLAIM", out var claim, 280).Named("BorrowClaim").Ref(out var claimRow))
                    .Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Gap)).Named("BorrowedHeroPanel").Size(1120, 330);
        panel.SetParent(parent, worldPositionStays: false);
        quest.Wrap = true;
        progression.Wrap = true;
        var script = panel.AddComponent<BorrowedHeroScript>();
        script.View = new Views(face, title, name, level, quest, timer, chestName, progress, progressRow, progression, claimed, claim, claimRow);
        claim.AddListener(script.ClaimBorrowReward);
        return script;
    }

    /// <summary>Shows the borrowed hero as the model holds it; the argument is not used.</summary>
    public void Init(int unitIndex)
    {
        var v = View;
        borrowedHero = PlayerProfile.borrowedHero;
        // Without a loan the texts keep their last values; only the countdown stops.
        if (borrowedHero is not { } borrowed)
        {
            counting = false;
            return;
        }

        RentLooks.ShowHero(borrowed.hero, v.Face, v.Name, v.Level);
        // Set before Tick, which writes the first timer text at once and may turn counting off
        // again if the time is already over.
        counting = true;
        Tick();
        // Turned off before the owner's name goes in, so markup characters in a name are shown
        // literally.
        v.Title.RichText = false;
        v.Title.Value = Texts.Format("KEY_BORROWED_TITLE", borrowed.ownerName ?? "");
        var unit = (UnitName)borrowed.hero.heroId;
        // Uses the weekend flag stored with the loan, not today's, so the quest wording stays the
        // same after the weekend. The last argument carries the hero's name only if the player
        // also owns that hero.
        v.Quest.Value = RentLooks.QuestText(borrowed.isInWeekend, RentLooks.RawHeroName(unit), borrowed.quest, PlayerProfile.IsHeroCollected(unit, false) ? RentLooks.RawHeroName(unit) : "");
        v.Quest.Color = borrowed.isInWeekend ? Theme.TextGold : Theme.Text;
        v.ChestName.Value = ChestLooks.Name(ChestType.Rent);
        // Gives the lines below a quest object to read when the loan has none.
        var quest = borrowed.quest ?? new RentQuest();
        var reached = RentalModel.StepsReached(quest);
        if (borrowed.isRewardclaimed)
        {
            v.Progression.Value = Texts.Get("KEY_BORROW_QUEST_COM");
        }
        else
        {
            // Integer division, guarded against zero steps. A goal of 10 in 5 steps gives 2 and 1:
            // two units of progress make one step. A goal of 2 with 6 steps gives 1 and 3: one
            // unit makes three steps. Equal numbers give 1 and 1.
            var perStep = quest.steps == 0 ? 0 : quest.goal / quest.steps;
            v.Progression.Value = Texts.Format(
                "KEY_QUEST_STEPS_DESC", reached.ToString(CultureInfo.InvariantCulture) + "/" + quest.steps.ToString(CultureInfo.InvariantCulture),
                (quest.steps < quest.goal ? perStep : 1).ToString(CultureInfo.InvariantCulture), RentLooks.QuestType(quest.type),
                (quest.steps < quest.goal ? 1 : quest.goal == 0 ? 0 : quest.steps / quest.goal).ToString(CultureInfo.InvariantCulture));
        }

        // The cast keeps the fraction, so 3 of 5 steps fills 0.6 of the bar; zero steps shows an
        // empty bar instead of dividing by zero.
        v.Progress.Value = quest.steps == 0 ? 0f : (float)reached / quest.steps;
        v.Progress.Caption = RentLooks.Number(reached) + "/" + RentLooks.Number(quest.steps);
        v.Claimed.SetActive(borrowed.isRewardclaimed);
        // An unclaimed reward becomes claimable when progress reaches the goal or the time is up.
        // The claim button and the progress bar then trade places, so just one of them shows.
        var claimable = !borrowed.isRewardclaimed && (quest.progression >= quest.goal || !borrowed.HasTime());
        v.ClaimRow.SetActive(claimable);
        v.ProgressRow.SetActive(!claimable);
    }

    /// <summary>The Rent chest: asked of the server, claimed here once it says yes.</summary>
    public void ClaimBorrowReward()
    {
        // Covers no loan and a reward already claimed in one test; a loan with no step reached
        // sends nothing either.
        if (PlayerProfile.borrowedHero is not { isRewardclaimed: false } borrowed || RentalModel.StepsReached(borrowed.quest) <= 0)
        {
            return;
        }

        // Disabled until the answer, so one click sends one request.
        View.Claim.Interactable = false;
        MenuManager.Instance?.ClaimBorrowReward(answer =>
        {
            // The panel may have been destroyed while the request was under way. The profile is
            // still updated below in that case.
            if (View.Claim.Exists())
            {
                View.Claim.Interactable = true;
            }

            if (answer.GetBool("ok"))
            {
                PlayerProfile.ClaimBorrowReward();
            }
        });
    }

    /// <summary>
    /// Subscribing only catches later changes, so Init is also called once for a loan that is
    /// already in the profile.
    /// </summary>
    protected override void Start()
    {
        PlayerProfile.OnBorrowedHeroUpdated += Init;
        Init(-1);
    }

    /// <summary>
    /// The event is static and would otherwise keep calling Init on a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => PlayerProfile.OnBorrowedHeroUpdated -= Init;

    protected override void Update()
    {
        if (counting)
        {
            Tick();
        }
    }

    /// <summary>
    /// Writes the time left, counted from the moment the loan was received. An empty text from
    /// SecondsToDate is taken as time over.
    /// </summary>
    private void Tick()
    {
        if (borrowedHero is not { } borrowed)
        {
            return;
        }

        var text = Utils.SecondsToDate(borrowed.secondsRemaining, borrowed.receivedDate.LocalDateTime);
        if (text.Length == 0)
        {
            View.Timer.Value = Texts.Get("KEY_BORROW_HERO_TIME_OUT");
            // Stops the per-frame work; the time-out text stays until the next Init.
            counting = false;
            return;
        }

        View.Timer.Value = Constants.FormatString(text);
    }

    /// <summary>The panel's pieces.</summary>
    public sealed record Views(
        Image Face, Text Title, Text Name, ProgressBar Level, Text Quest, Text Timer, Text ChestName, ProgressBar Progress, SceneObject ProgressRow,
        Text Progression, SceneObject Claimed, KitButton Claim, SceneObject ClaimRow);
}
