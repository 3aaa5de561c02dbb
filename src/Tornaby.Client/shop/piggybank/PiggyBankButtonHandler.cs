/*
 * Draws the main page's piggy-bank button and keeps it in step with PlayerProfile.piggyBank. Build
 * assembles the nodes and wires the component; after that ResetIcon, run at start and on
 * onCurrentAmountChange, sets the bar going, and ProgressBarFinishCallback picks mood, timer and
 * clickability once the bar has settled. PlayGetGemAnimation holds a rise of the bar back until
 * GetGem has waited out its delay. The two cooldown coroutines share the countdown field, so
 * starting one replaces the other, and each calls ResetIcon when its time is up.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages.Topbar;
using Tornaby.Client.Progression.Quests.Screens;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop;

/// <summary>
/// The main page's piggy-bank button: the piggy with its fill bar, in the mood of the bank's state; gems of a won
/// battle fly into it and the bar follows. A press opens the pop-up, or during the buy cooldown says to wait.
/// </summary>
public sealed class PiggyBankButtonHandler : Behaviour
{
    public const float Width = 172f;
    public const float Height = 190f;

    private Routine? countdown;
    /// <summary>
    /// Set while won gems are in flight and cleared as the pig hops; ResetIcon reads it to tell
    /// whether a rise should wait.
    /// </summary>
    private Routine? gemRoutine;
    /// <summary>
    /// Starts at int.MaxValue so that the first ResetIcon can't take the bank's amount for a rise.
    /// </summary>
    private int lastAmount = int.MaxValue;
    private PiggyBank? followed;

    public static PiggyBankButtonHandler? Instance { get; private set; }

    public Animator piggyAnimator { get; set; } = null!;

    public Animator widgetAnimator { get; set; } = null!;

    public QuestProgressHandler progress { get; set; } = null!;

    public Text title { get; set; } = null!;

    public Text remainingTime { get; set; } = null!;

    public SceneObject remainingTimeObject { get; set; } = null!;

    public SceneObject smallIcon { get; set; } = null!;

    public SceneObject pointer { get; set; } = null!;

    public KitButton button { get; set; } = null!;

    public float getGemAnimationDelay { get; set; } = 0.9f;

    /// <summary>
    /// False until the bar first settles and again during the buy cooldown; the maxed countdown
    /// leaves it true.
    /// </summary>
    public bool canClick { get; private set; }

    public int LastShown => lastAmount;

    public static PiggyBankButtonHandler Build()
    {
        var bar = Ui.Bar(out var fill, Width - 30, Tone.Violet, 34);
        var holder = Ui.Box(Width, 130,
                Ui.Picture("piggy/pig-glow", 170, 130).Named(PiggyMotion.Glow).Pin(Spot.Center),
                Ui.Picture("piggy/pig", 124, 104).Named(PiggyMotion.Pig).Pin(Spot.Center),
                Ui.Box(56, 56, Ui.Picture("quests/lock", 52, 52).Fill()).Named(PiggyMotion.Lock).Pin(Spot.Center, 0, -6))
            .Named("Piggy").Pin(Spot.Top, 0, 26);
        var node = Ui.Box(Width, Height,
                holder,
                Ui.Text(out var title, Theme.Type.Small, Texts.Get("KEY_PIGGYBANK")).Fitted(Width - 6).Pin(Spot.Top, 0, 2),
                bar.Named("Fill").Pin(Spot.Bottom, 0, 14),
                Ui.Box(6, 34).Named("MinPointer").Pin(Spot.BottomLeft, 15, 14),
                Ui.Row(Ui.Icon(IconKind.Hourglass, 28).Named("SmallIcon"), Chests.ShopCardArt.Wrapped(out var time, Width - 50, 62)).Spaced(4)
                    .Named("RemainingTime").Pin(Spot.Top, 0, 2))
            .Named("PiggyBankButton");
        node.AddComponent<ButtonBody>().Tone = Tone.Blue;
        // The piggy's clips drive this group's alpha; it starts at 0 so the lock stays unseen
        // until the locked pose plays.
        holder.Find(PiggyMotion.Lock)!.AddComponent<CanvasGroup>().Alpha = 0f;
        node.Find("MinPointer")!.AddComponent<Image>().Color = Theme.TextGold;
        var view = node.AddComponent<PiggyBankButtonHandler>();
        view.button = node.AddComponent<KitButton>();
        view.button.AddListener(view.OnButtonClick);
        view.progress = bar.AddComponent<QuestProgressHandler>();
        view.progress.Bar = fill;
        (view.title, view.remainingTime) = (title, time);
        view.remainingTimeObject = node.Find("RemainingTime")!;
        view.smallIcon = view.remainingTimeObject.Find("SmallIcon")!;
        view.pointer = node.Find("MinPointer")!;
        view.piggyAnimator = PiggyMotion.Add(holder, PiggyMotion.Pig, PiggyMotion.Glow, PiggyMotion.Lock, popup: false);
        view.widgetAnimator = Animate.Pulse(node, 0.05f, 1.2f);
        return view;
    }

    protected override void Awake()
    {
        // A second live button removes itself and leaves Instance with the first; one that was
        // already destroyed doesn't block its successor.
        if (Instance is { } other && other != this && other.Exists())
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        PiggyBank.onCurrentAmountChange += ResetIcon;
    }

    protected override void Start() => ResetIcon();

    protected override void OnDestroy()
    {
        // The event is static and would keep calling a destroyed button. For a duplicate that
        // never subscribed, the removal does nothing, and the check below keeps it from clearing
        // the survivor's Instance.
        PiggyBank.onCurrentAmountChange -= ResetIcon;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Shows the bank as it stands; a rise of its gems is left to the gem animation.</summary>
    public void ResetIcon()
    {
        // No bank, a disabled one or one without a level hides the whole button; a later amount
        // change can show it again.
        if (PlayerProfile.piggyBank is not { enabled: true } bank || bank.Level is not { } level)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        followed = bank;
        PlacePointer(level);
        // With 120 shown and 30 gems in flight, a bank now at 150 returns here, and GetGem fills
        // the bar later. A fall, or a rise with no flight running, is drawn at once.
        if (bank.CurrentAmount > lastAmount && gemRoutine is not null)
        {
            return;
        }

        lastAmount = bank.CurrentAmount;
        progress.InitProgress(bank.CurrentAmount, level.maxValue, false, null, ProgressBarFinishCallback, -1);
    }

    /// <summary>Gems of a won battle fly into the piggy; after a moment it hops and the bar counts them in.</summary>
    public void PlayGetGemAnimation(int inGem)
    {
        if (inGem <= 0 || !Object.ActiveInHierarchy)
        {
            return;
        }

        // Gems won during an earlier flight replace it, so gemRoutine stands for the newest flight
        // alone.
        StopRoutine(gemRoutine);
        gemRoutine = StartRoutine(GetGem(inGem));
    }

    public void OnButtonClick()
    {
        if (MenuManager.Instance is not { } menu || menu.GetMenuState() != MenuState.Main)
        {
            return;
        }

        if (canClick)
        {
            menu.GetPiggyBankHandler().OnOpen();
            return;
        }

        menu.Toast(Texts.Get("KEY_PIGGYBANK_NEEDTOWAIT"), Constants.redColor);
    }

    /// <summary>The button's state once the bar has settled.</summary>
    public void ProgressBarFinishCallback()
    {
        if (PlayerProfile.piggyBank is not { } bank || bank.Level is not { } level)
        {
            return;
        }

        // Back to the plain look first, since BuyCooldown hides the bar and shows the small icon;
        // the branches below then change only what their case needs.
        title.Object.SetActive(true);
        remainingTimeObject.SetActive(false);
        progress.Object.SetActive(true);
        smallIcon.SetActive(false);
        canClick = true;
        // Without this, each settling of the bar during a cooldown would leave one more loop
        // writing the timer.
        StopRoutine(countdown);
        if (bank.RemainingBuyCooldown > 0)
        {
            countdown = StartRoutine(BuyCooldown());
            // The title and the timer are pinned to the same spot, so only one of them may show.
            title.Object.SetActive(false);
            widgetAnimator.SetTrigger("stop");
        }
        else if (bank.RemainingMaxedCooldown == 0)
        {
            var amount = bank.CurrentAmount;
            // With a minimum of 100 and a maximum of 400, 50 gems doze without a pulse, 100 wiggle
            // and pulse, and 400 shake and pulse.
            piggyAnimator.SetTrigger(amount < level.minValue ? "Frist" : amount >= level.maxValue ? "Third" : "Second");
            widgetAnimator.SetTrigger(amount < level.minValue ? "stop" : "pulse");
        }
        else
        {
            countdown = StartRoutine(MaxedCountdown());
            title.Object.SetActive(false);
            widgetAnimator.SetTrigger("pulse");
        }
    }

    private void PlacePointer(PiggyBankInfo level)
    {
        var width = progress.Object.Rect.SizeDelta.X;
        // The 142-wide bar sits centred in the 172-wide button, which puts its left edge at 15. A
        // minimum of 100 out of 400 gives 15 + 142 * 100 / 400 = 50.5. The floor of 1 avoids
        // dividing by a zero maximum.
        pointer.Rect.AnchoredPosition = new Vector2(15f + (width * level.minValue / Math.Max(1f, level.maxValue)), pointer.Rect.AnchoredPosition.Y);
    }

    /// <summary>
    /// The gem count feeds only the toast and the burst; the bar takes the bank's own amount after
    /// the delay, so the bank must hold the new gems by then.
    /// </summary>
    private IEnumerator GetGem(int gems)
    {
        MenuManager.Instance?.Toast(Constants.FormatString("+" + gems.ToString(CultureInfo.InvariantCulture)), Constants.greenColor_Menu);
        var from = Object.Rect.WorldRect.Center + new Vector2(0, 420f);
        GainBurst.Play(from, Object, GainBurst.Gem, gems);
        yield return Wait.Seconds(getGemAnimationDelay);
        piggyAnimator.SetTrigger("GetGem");
        // Cleared before the bar is filled, so amount changes from here on are drawn by ResetIcon
        // at once.
        gemRoutine = null;
        if (PlayerProfile.piggyBank is { } bank && bank.Level is { } level)
        {
            lastAmount = bank.CurrentAmount;
            progress.InitProgress(bank.CurrentAmount, level.maxValue, false, null, ProgressBarFinishCallback, -1);
        }
    }

    /// <summary>
    /// Rewrites the timer each second from the bank's remaining time rather than counting down
    /// itself, so a changed cooldown shows on the next tick. If the bank goes away, the loop just
    /// ends.
    /// </summary>
    private IEnumerator BuyCooldown()
    {
        canClick = false;
        piggyAnimator.SetTrigger("Lock");
        remainingTimeObject.SetActive(true);
        progress.Object.SetActive(false);
        smallIcon.SetActive(true);
        while (PlayerProfile.piggyBank is { } bank)
        {
            var left = bank.RemainingBuyCooldown;
            if (left <= 0)
            {
                ResetIcon();
                yield break;
            }

            remainingTime.Value = Constants.FormatString(Utils.FormatTime(left, true));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>
    /// Unlike BuyCooldown, this leaves the bar visible and the button clickable, because a full
    /// bank can still be opened.
    /// </summary>
    private IEnumerator MaxedCountdown()
    {
        piggyAnimator.SetTrigger("Third");
        remainingTimeObject.SetActive(true);
        while (PlayerProfile.piggyBank is { } bank)
        {
            var left = bank.RemainingMaxedCooldown;
            if (left <= 0)
            {
                ResetIcon();
                yield break;
            }

            remainingTime.Value = Constants.FormatString(Utils.SecondsToShortTime(left, false));
            yield return Wait.Seconds(1f);
        }
    }
}
