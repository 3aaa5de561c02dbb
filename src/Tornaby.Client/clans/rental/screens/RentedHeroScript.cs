/*
 * Draws the owner's side of hero rental and gives the panel's single button the action that fits
 * the current state. SetRentedHero reads PlayerProfile and chooses between a lent hero, a rented
 * record in another state, a list of adverts, or nothing offered; it runs at Start and on each
 * OnRentedHeroUpdated. While a loan runs, Update calls Tick to refresh the countdown. Button
 * presses go through MenuManager, and the answers change PlayerProfile or unlock the button rather
 * than redrawing the panel here.
 */
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>
/// The owner's panel: nothing offered (the button advertises), up to three heroes advertised (the button withdraws
/// them), or the hero lent out with its countdown, the borrower's name and the gold reward to claim once.
/// </summary>
public sealed class RentedHeroScript : Behaviour
{
    /// <summary>
    /// True only while a loan's countdown needs Tick on each Update. SetRentedHero clears it before
    /// choosing a state, and Tick clears it when the time runs out.
    /// </summary>
    private bool counting;

    public Views View { get; set; } = null!;

    public RentHeroScrollPopup Advertise { get; set; } = null!;

    /// <summary>
    /// The record taken at the last SetRentedHero. The button and Tick act on it rather than on the
    /// profile, so a press matches the state last drawn.
    /// </summary>
    public RentedHero? rentedHero { get; private set; }

    public static RentedHeroScript Build(SceneObject parent, RentHeroScrollPopup advertise)
    {
        var slots = new List<PendingRentHeroUnit>();
        var slotRow = Ui.Row().Spaced(Theme.Space.Gap).Named("AdvertisedSlots");
        // One slot per hero the popup lets the player pick, so a full selection fits.
        for (var i = 0; i < RentHeroScrollPopup.MaxSelected; i++)
        {
            var slot = PendingRentHeroUnit.Build();
            slot.Object.SetParent(slotRow, worldPositionStays: false);
            slots.Add(slot);
        }

        var panel = Ui.Panel(Ui.Column(
                Ui.Text(out var title, Theme.Type.Body, Texts.Get("KEY_RENT_OWNER_TITLE")).Fitted(480),
                Ui.Row(
                        RentLooks.Portrait(out var face, 130),
                        Ui.Column(
                                Ui.Text(out var name, Theme.Type.Body).Fitted(300),
                                Ui.Bar(out var bar, 300, Tone.Blue, 40),
                                Ui.Row(Ui.Icon(IconKind.Hourglass, 40), Ui.Text(out var timer, Theme.Type.Small).Fitted(220)).Spaced(Theme.Space.Tight).Ref(out var timerRow))
                            .Spaced(Theme.Space.Tight))
                    .Spaced(Theme.Space.Gap).Ref(out var heroRow),
                slotRow,
                Ui.Text(out var description, Theme.Type.Small).Width(480),
                Ui.Text(out var hiredBy, Theme.Type.Small).Width(480),
                Ui.Row(Ui.Icon(IconKind.Coin, 44), Ui.Text(out var reward, Theme.Type.Body).Fitted(160), Ui.Icon(IconKind.Check, 44).Ref(out var claimedMark))
                    .Spaced(Theme.Space.Tight).Ref(out var rewardRow),
                Ui.Button(Tone.Blue, "KEY_RENT_HERO_BUTT", out var button, 420).Named("RentButton"))
            .Spaced(Theme.Space.Gap)).Named("RentOwnerPanel").Size(540, 640);
        panel.SetParent(parent, worldPositionStays: false);
        description.Wrap = true;
        hiredBy.Wrap = true;
        var script = panel.AddComponent<RentedHeroScript>();
        script.Advertise = advertise;
        // Start draws through View, so it has to be set here, before the panel's first draw.
        script.View = new Views(title, face, name, bar, timerRow, timer, heroRow, slots, slotRow, description, hiredBy, rewardRow, reward, claimedMark, button);
        button.AddListener(script.OnRentButtonClicked);
        return script;
    }

    /// <summary>Shows the owner's state as the model holds it; the argument is not used.</summary>
    public void SetRentedHero(int unitIndex)
    {
        var v = View;
        rentedHero = PlayerProfile.rentedHero;
        // The same pieces are reused for every state, so what an earlier state locked or hid is
        // reset first; a claimed loan, for example, hides the button.
        v.Button.Interactable = true;
        v.Button.Object.SetActive(true);
        v.HiredBy.Object.SetActive(false);
        counting = false;
        if (rentedHero is { } rented)
        {
            v.Slots.SetActive(false);
            v.RewardRow.SetActive(true);
            v.Reward.Value = "+" + RentLooks.Number(rented.rentReward);
            v.HeroRow.SetActive(true);
            RentLooks.ShowHero(rented.hero, v.Face, v.Name, v.Bar);
            if (rented.rentState == RentState.InRent)
            {
                v.TimerRow.SetActive(true);
                counting = true;
                // Fills the timer at once instead of waiting for the next Update. It must follow
                // the two lines above, because for a loan already out of time Tick hides the row
                // and stops the counting again.
                Tick();
                SetRewardToGray(false, rented.isRewardclaimed);
                Look(Tone.Green, "KEY_RENT_CLAIM_REWARD_BUTT");
                // The button and the borrower's name take turns: before the claim the button
                // shows, after it the name does.
                v.Button.Object.SetActive(!rented.isRewardclaimed);
                v.HiredBy.Object.SetActive(rented.isRewardclaimed);
                // The name comes from another player, so markup in it is shown as plain
                // characters.
                v.HiredBy.RichText = false;
                v.HiredBy.Value = Texts.Format("KEY_RENT_HIRED_BY", rented.borrowedOwnerName ?? "");
                v.Description.Object.SetActive(false);
                v.Title.Object.SetActive(true);
            }
            else
            {
                // The hero is not lent out in this state, so there is no countdown, the reward is
                // muted and the button offers to withdraw.
                v.TimerRow.SetActive(false);
                SetRewardToGray(true, false);
                CancelLook();
            }

            return;
        }

        v.HeroRow.SetActive(false);
        v.RewardRow.SetActive(false);
        v.TimerRow.SetActive(false);
        if (PlayerProfile.HasAdvertisedRentHero())
        {
            CancelLook();
            v.Slots.SetActive(true);
            SetupAdvertisingHeroesView();
            return;
        }

        v.Slots.SetActive(false);
        v.Description.Object.SetActive(true);
        v.Description.Value = Texts.Get("KEY_RENT_DESC");
        v.Title.Object.SetActive(true);
        Look(Tone.Blue, "KEY_RENT_HERO_BUTT");
    }

    /// <summary>The one button: claim the gold, withdraw the offer, or open the advertise popup.</summary>
    public void OnRentButtonClicked()
    {
        var menu = MenuManager.Instance;
        // The tests follow the order of SetRentedHero, so a running loan wins over adverts. Change
        // both together, or the button's label and its action drift apart.
        if (rentedHero is { rentState: RentState.InRent })
        {
            SetRentButtonIntractble(false);
            Constants.GoldParticlePos = View.Button.Object.Rect.WorldRect.Center;
            // The answer's content is ignored here; any answer unlocks the button.
            menu?.ClaimRentReward(_ => SetRentButtonIntractble(true));
            return;
        }

        if (rentedHero is not null || PlayerProfile.HasAdvertisedRentHero())
        {
            // Nothing is withdrawn until the player confirms: yes runs CancelRentAccepted, while
            // the second button's callback does nothing.
            menu?.popupMessage.ShowMessage(
                Texts.Get("KEY_RENT_CANCEL_TITLE"), Texts.Get("KEY_RENT_CANCEL_POP"), Texts.Get("KEY_YES"), "", false, null, null, CancelRentAccepted,
                secButtonCB: static () => { }, secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true);
            return;
        }

        if (PlayerProfile.IsJoinedClan())
        {
            Advertise.Open(this);
        }
        else
        {
            menu?.Toast(Texts.Get("KEY_JOIN_CLAN"), Constants.redColor);
        }
    }

    /// <summary>Withdraws the advertisement once the server took it back.</summary>
    public void CancelRentAccepted()
    {
        // The adverts may have gone while the confirmation was open, in which case no request is
        // sent.
        if (!PlayerProfile.HasAdvertisedRentHero())
        {
            return;
        }

        SetRentButtonIntractble(false);
        MenuManager.Instance?.CancelForRentHero(answer =>
        {
            SetRentButtonIntractble(true);
            // On a refusal the local adverts stay, and the button can be pressed again.
            if (answer.GetBool("ok"))
            {
                PlayerProfile.ClearAvertisedHeroes();
            }
        });
    }

    public void SetRentButtonIntractble(bool state)
    {
        // Server answers call this later, when the panel may already be gone, so the button is
        // checked first.
        if (View.Button.Exists())
        {
            View.Button.Interactable = state;
        }
    }

    protected override void Start()
    {
        // Draws the current state first, since the event only reports later changes.
        SetRentedHero(-1);
        PlayerProfile.OnRentedHeroUpdated += SetRentedHero;
    }

    /// <summary>
    /// The event belongs to the static profile and would go on calling a destroyed panel if this
    /// handler stayed subscribed.
    /// </summary>
    protected override void OnDestroy() => PlayerProfile.OnRentedHeroUpdated -= SetRentedHero;

    protected override void Update()
    {
        if (counting)
        {
            Tick();
        }
    }

    // The countdown as the owner reads it; once it ends, a claimed loan is over.
    private void Tick()
    {
        if (rentedHero is not { } rented)
        {
            return;
        }

        var text = Utils.SecondsToShortTime(rented.secondsRemaining, rented.receivedDate.LocalDateTime);
        View.Timer.Value = Constants.FormatString(text);
        // Empty text is the sign that the time is up. A loan with its reward claimed is then
        // cleared from the profile; an unclaimed one stays, so its gold can still be claimed.
        if (text.Length == 0)
        {
            View.TimerRow.SetActive(false);
            counting = false;
            if (rented.isRewardclaimed)
            {
                PlayerProfile.ClearRentedHero();
            }
        }
    }

    /// <summary>
    /// The two flags are independent: a claimed loan keeps its gold colour and gains the check
    /// mark, while a hero not yet lent has muted text and no mark.
    /// </summary>
    private void SetRewardToGray(bool isGray, bool claimed)
    {
        View.Reward.Color = isGray ? Theme.TextMuted : Theme.TextGold;
        View.ClaimedMark.SetActive(claimed);
    }

    /// <summary>
    /// Shared by the advert list and the rented record that is not in rent, since both offer
    /// withdrawal. It hides the title, which the other states show again.
    /// </summary>
    private void CancelLook()
    {
        Look(Tone.Red, "KEY_RENT_CANCEL_BUTT");
        View.Description.Object.SetActive(true);
        View.Description.Value = Texts.Get("KEY_RENT_FOR_RENT_DESC");
        View.Title.Object.SetActive(false);
    }

    private void Look(Tone tone, string key)
    {
        View.Button.Object.GetComponent<ButtonBody>()!.Tone = tone;
        View.Button.Label!.Value = Texts.Get(key);
    }

    private void SetupAdvertisingHeroesView()
    {
        // A missing list counts as empty. With two adverts, slots 0 and 1 are filled and slot 2 is
        // reset, which wipes a hero left from an earlier draw.
        var adverts = PlayerProfile.rentAdvertisedHeroes ?? [];
        for (var i = 0; i < View.SlotViews.Count; i++)
        {
            if (i < adverts.Count)
            {
                View.SlotViews[i].Init(adverts[i]);
            }
            else
            {
                View.SlotViews[i].InitEmpty();
            }
        }
    }

    /// <summary>The panel's pieces.</summary>
    public sealed record Views(
        Text Title, Image Face, Text Name, ProgressBar Bar, SceneObject TimerRow, Text Timer, SceneObject HeroRow,
        List<PendingRentHeroUnit> SlotViews, SceneObject Slots, Text Description, Text HiredBy, SceneObject RewardRow, Text Reward,
        SceneObject ClaimedMark, KitButton Button);
}
