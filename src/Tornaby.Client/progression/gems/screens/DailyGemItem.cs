/*
 * Draws one day's card of the daily gem offer and pays the gems out when a ready card is tapped.
 * Build assembles the card and wires the tap, and SetData paints a state onto it and may start a
 * countdown in the title. A tap changes the player's gems and the offer's claim record, then
 * refreshes the panel and menu and plays a short bounce. While the bounce runs, new data waits in
 * a single slot and is applied when it ends.
 */
using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Gems.Screens;

/// <summary>One day of the daily-gem offer: to come, ready, claimed (ticked) or missed; a ready one pays at a tap.</summary>
public sealed class DailyGemItem : Behaviour
{
    public const float Width = 230f;
    public const float Height = 250f;

    /// <summary>
    /// Holds only the newest data that arrives during the bounce; a later call overwrites an
    /// earlier one.
    /// </summary>
    private (ItemState State, string Amount, string Title)? pending;
    private Routine? countdown;
    private bool clicking;

    public enum ItemState
    {
        Active = 0,
        Deactive = 1,
        Claimed = 2,
        Missed = 3,
    }

    public ItemState State { get; private set; } = ItemState.Deactive;

    /// <summary>
    /// Build sets it; a claim takes its day from the offer instead.
    /// </summary>
    public int Day { get; set; }

    public ButtonBody Body { get; set; } = null!;

    public KitButton Button { get; set; } = null!;

    public Text Title { get; set; } = null!;

    public Text Amount { get; set; } = null!;

    public SceneObject Tick { get; set; } = null!;

    public SceneObject Missed { get; set; } = null!;

    public Image Gem { get; set; } = null!;

    /// <summary>
    /// The parts are handed over here because their properties start out null; until SetData runs,
    /// State stays Deactive and a tap does nothing.
    /// </summary>
    public static DailyGemItem Build(int day)
    {
        var node = Ui.Box(Width, Height).Named("DailyGemDay" + day.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var body = node.AddComponent<ButtonBody>();
        var button = node.AddComponent<KitButton>();
        var content = Ui.Column(
                Ui.Text(out var title, Theme.Type.Body).Fitted(Width - 20),
                Ui.Picture("gems/daily", 110, 110).Ref(out var gem),
                Ui.Text(out var amount, Theme.Type.Body))
            .Spaced(Theme.Space.Tight)
            .Pin(Spot.Center, 0, 4);
        content.SetParent(node, worldPositionStays: false);
        var tick = Ui.Icon(IconKind.Check, 90).Pin(Spot.Center, 0, 0).Hidden();
        tick.SetParent(node, worldPositionStays: false);
        var missed = Ui.Icon(IconKind.Close, 90).Pin(Spot.Center, 0, 0).Hidden();
        missed.SetParent(node, worldPositionStays: false);
        var item = node.AddComponent<DailyGemItem>();
        (item.Day, item.Body, item.Button, item.Title, item.Amount, item.Tick, item.Missed, item.Gem) = (day, body, button, title, amount, tick, missed, gem.GetComponent<Image>()!);
        button.AddListener(item.OnButtonClick);
        return item;
    }

    public void SetData(ItemState state, string amount, string title, int remainingTime)
    {
        if (clicking)
        {
            pending = (state, amount, title);
            return;
        }

        Title.Value = title;
        Amount.Value = amount;
        // The former countdown stops first, or two routines would write the title by turns. A new
        // one overwrites the title just set; with 0 or less the given title stays.
        StopRoutine(countdown);
        if (remainingTime > 0)
        {
            countdown = StartRoutine(Countdown(remainingTime, Clock.UtcNow));
        }

        Body.Tone = state switch
        {
            ItemState.Active => Tone.Gold,
            ItemState.Claimed => Tone.Green,
            _ => Tone.Grey,
        };
        Gem.Color = state is ItemState.Deactive or ItemState.Missed ? Color.White.WithAlpha(0.45f) : Color.White;
        Tick.SetActive(state == ItemState.Claimed);
        Missed.SetActive(state == ItemState.Missed);
        Button.Interactable = state == ItemState.Active;
        State = state;
    }

    public void OnButtonClick()
    {
        if (clicking || State != ItemState.Active || PlayerProfile.dailyGem is not { } offer)
        {
            return;
        }

        Constants.GemParticlePos = Object.Rect.WorldRect.Center;
        PlayerProfile.gem += offer.gemAmount;
        int day;
        // ActiveTimeLimitedGemIndex counts from 0, so index 2 is reported as day 3; the other kind
        // of offer raises its count first, so a count going from 2 to 3 is also day 3.
        if (offer.type == Tornaby.Client.Progression.Gems.DailyGemType.TimeLimited)
        {
            (offer.claimedDays ??= []).Add(offer.ActiveTimeLimitedGemIndex);
            day = offer.ActiveTimeLimitedGemIndex + 1;
        }
        else
        {
            offer.claimedDayCount++;
            day = offer.claimedDayCount;
        }

        DailyGemHandler.Current?.ReloadPanel(false);
        MenuManager.Instance?.ClaimDailyGem();
        DailyGemButton.Instance?.HandleButton();
        StartRoutine(ClickAnimation());
        AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gem", offer.gemAmount, "DailyGem", "DailyGem.Day" + day.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "Daily_Gem", sourceGeneral: "Free");
        DesignEvents.Send(DesignEvent(offer.durationInDay, offer.gemAmount, day), offer.gemAmount);
    }

    /// <summary>
    /// With 7 days, 50 gems and day 3 this gives DailyGem:7D50:Day3Claim.
    /// </summary>
    public static string DesignEvent(int days, int gems, int day) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "DailyGem:{0}D{1}:Day{2}Claim", days, gems, day);

    public void onClickAnimationDone()
    {
        // Must come before SetData, which would otherwise put the data back into pending.
        clicking = false;
        if (pending is { } data)
        {
            pending = null;
            // The -1 starts no countdown, so the stored title stays.
            SetData(data.State, data.Amount, data.Title, -1);
        }
    }

    private IEnumerator ClickAnimation()
    {
        clicking = true;
        for (var t = 0f; t < 0.35f; t += Time.DeltaTime)
        {
            // Half a sine wave: the scale goes from 1 up to 1.15 at 0.175 seconds and back toward
            // 1.
            var s = 1f + (0.15f * MathF.Sin(t / 0.35f * MathF.PI));
            Object.Rect.LocalScale = new System.Numerics.Vector2(s, s);
            yield return Wait.Frame;
        }

        // The last frame seldom lands exactly on 1, so the scale is reset.
        Object.Rect.LocalScale = System.Numerics.Vector2.One;
        onClickAnimationDone();
    }

    private IEnumerator Countdown(int seconds, DateTimeOffset since)
    {
        while (true)
        {
            // Counted from the clock rather than by ticks, so late wake-ups add no drift: 90
            // seconds with 30.7 gone leaves 60.
            var left = seconds - (int)(Clock.UtcNow - since).TotalSeconds;
            Title.Value = Constants.FormatString(Utils.SecondsToShortTime(Math.Max(0, left), false));
            if (left <= 0)
            {
                DailyGemHandler.Current?.ReloadPanel(false);
                yield break;
            }

            yield return Wait.Seconds(1f);
        }
    }
}
