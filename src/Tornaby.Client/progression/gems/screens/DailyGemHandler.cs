/*
 * Draws the offer held in PlayerProfile.dailyGem as one card per day and keeps it current while
 * open. Open reuses or builds the pop-up, and OnOpened leads to ReloadPanel, which also runs when
 * the offer is replaced or its claimable flag changes. ReloadPanel matches the cards to the
 * offer's length, asks States what each should show and, for a time-limited offer, starts the
 * Remaining routine. That routine writes the time left each second, then closes the pop-up and
 * restarts DailyGemTimer, which asks the server for the next offer.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Gems.Screens;

/// <summary>
/// The daily-gem pop-up: a day a card, in columns of two, each claimed, ready, to come or missed; the
/// time-limited kind shows the time the offer has left and closes when it runs out.
/// </summary>
public sealed class DailyGemHandler : PopupMenuBase, IBackLayer
{
    public const int SortingOrder = 21;

    private readonly List<DailyGemItem> items = [];
    private Routine? remaining;
    /// <summary>
    /// The claimable flag as last drawn; Update compares it with the offer's, so it redraws on a
    /// change and not every frame.
    /// </summary>
    private bool shownClaimable;

    public static DailyGemHandler? Current { get; private set; }

    public SceneObject TopRow { get; set; } = null!;

    public SceneObject BottomRow { get; set; } = null!;

    public Text TimeText { get; set; } = null!;

    public SceneObject TimeSection { get; set; } = null!;

    public SceneObject LimitedInfo { get; set; } = null!;

    /// <summary>The column brought forward, as a fraction of the scroll.</summary>
    public float ScrollPosition { get; private set; }

    public IReadOnlyList<DailyGemItem> Items => items;

    public int BackStep => BackSteps.DailyGem;

    public bool IsOpenForBack => IsOpen();

    public void CloseForBack() => Close();

    public static void Open()
    {
        if (MenuManager.Instance is null)
        {
            return;
        }

        // Build sets Current and OnDestroy clears it, so a pop-up that still exists is reused
        // along with its cards.
        var popup = Current.Exists() ? Current! : Build();
        popup.OpenMenu("NONE");
    }

    public static DailyGemHandler Build()
    {
        var root = Ui.Screen("DailyGem",
            Ui.Popup(Texts.Get("KEY_DAILY_GEM"), out var frame,
                Ui.Column(
                        Ui.Column(
                                Ui.Row().Spaced(Theme.Space.Wide).Named("TopRow").Ref(out var top),
                                // The days stand in columns of two (1 over 2, 3 over 4), read column by column from
                                // the start: the lower row starts right under the upper one, and the columns stand
                                // further apart than the two days of one column.
                                Ui.Row().Spaced(Theme.Space.Wide).Named("BottomRow").Ref(out var bottom))
                            .Spaced(Theme.Space.Tight)
                            .Align(TextAlign.Left),
                        Ui.Label("KEY_DAILY_GEM_LIMITED", Theme.Type.Small).Ref(out var limited),
                        Ui.Row(Ui.Icon(IconKind.Hourglass, 44), Ui.Text(out var time, Theme.Type.Body)).Spaced(Theme.Space.Tight).Ref(out var timeRow))
                    .Spaced(Theme.Space.Gap),
                1200));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var popup = frame.Object.AddComponent<DailyGemHandler>();
        popup.Frame = frame;
        (popup.TopRow, popup.BottomRow, popup.TimeText, popup.TimeSection, popup.LimitedInfo) = (top, bottom, time, timeRow, limited);
        Current = popup;
        return popup;
    }

    protected override void OnOpened() => ReloadPanel(true);

    public void Close() => CloseMenu();

    protected override void Awake()
    {
        Frame!.CloseButton!.AddListener(Close);
        Frame.CancelArea!.AddListener(Close);
        PlayerProfile.onDailyGemChange += OnOfferChanged;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.onDailyGemChange -= OnOfferChanged;
        if (Current == this)
        {
            Current = null;
        }
    }

    protected override void Update()
    {
        // Days open by the clock: a day that becomes claimable while the pop-up is open shows at once.
        if (IsOpen() && PlayerProfile.dailyGem is { } offer && offer.IsClaimable != shownClaimable)
        {
            ReloadPanel(false);
        }
    }

    private void OnOfferChanged()
    {
        // A closed pop-up can skip the change, since OnOpened reloads from the current offer.
        if (IsOpen())
        {
            ReloadPanel(false);
        }
    }

    /// <summary>
    /// OnOpened passes true; the redraws while open pass false, which leaves ScrollPosition where
    /// it was.
    /// </summary>
    public void ReloadPanel(bool scrollToActiveGem)
    {
        if (PlayerProfile.dailyGem is not { } offer)
        {
            Close();
            return;
        }

        // Cards are rebuilt only when the number of days differs; otherwise the loop further down
        // refills them in place. Even indexes go to the top row, so index 0 stands over index 1.
        if (items.Count != offer.durationInDay)
        {
            foreach (var item in items)
            {
                item.Object.Destroy();
            }

            items.Clear();
            for (var i = 0; i < offer.durationInDay; i++)
            {
                var item = DailyGemItem.Build(i);
                item.Object.SetParent(i % 2 == 0 ? TopRow : BottomRow, worldPositionStays: false);
                items.Add(item);
            }
        }

        shownClaimable = offer.IsClaimable;
        var limited = offer.type == DailyGemType.TimeLimited;
        LimitedInfo.SetActive(limited);
        var states = States(offer, out var countdownDay, out var last);
        var amount = Constants.FormatString("X" + offer.gemAmount.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < items.Count; i++)
        {
            if (i == countdownDay)
            {
                // Works out to countdownDay * 86400 - elapsedTime, the seconds until that day
                // starts: with 180000 seconds elapsed, day index 2 is running and index 3 opens in
                // 259200 - 180000 = 79200 seconds, or 22 hours.
                var left = (int)((((long)(countdownDay - 1) * 86400) - offer.elapsedTime) + 86400);
                items[i].SetData(DailyGemItem.ItemState.Deactive, amount, "", left);
                continue;
            }

            items[i].SetData(states[i], amount, Texts.Format("KEY_DAY", QuestNumber(i + 1)), -1);
        }

        if (scrollToActiveGem)
        {
            ScrollPosition = ScrollOf(last, offer.durationInDay);
        }

        TimeSection.SetActive(limited);
        // The old routine stops before another starts, so repeated reloads do not leave two
        // countdowns writing TimeText.
        StopRoutine(remaining);
        if (limited)
        {
            remaining = StartRoutine(Remaining());
        }
    }

    /// <summary>Each day's state; the time-limited kind's next day counts down instead, and <paramref name="last"/> is the day to bring forward.</summary>
    public static DailyGemItem.ItemState[] States(DailyGem offer, out int countdownDay, out int last)
    {
        var states = new DailyGemItem.ItemState[Math.Max(0, offer.durationInDay)];
        // -1 matches no card, so no countdown shows for a normal offer or on the last day of a
        // limited one.
        countdownDay = -1;
        last = 0;
        var active = offer.ActiveTimeLimitedGemIndex;
        for (var i = 0; i < states.Length; i++)
        {
            if (offer.type == DailyGemType.TimeLimited)
            {
                // With active = 2 and that day unclaimed, index 2 is Active, 3 counts down, 4
                // onwards is Deactive, and 0 and 1 are Claimed or Missed. Once claimed, index 2
                // falls to the last branch, reads Claimed and is still the day brought forward.
                if (i == active && offer.IsClaimable)
                {
                    states[i] = DailyGemItem.ItemState.Active;
                    last = i;
                }
                else if (i == active + 1)
                {
                    states[i] = DailyGemItem.ItemState.Deactive;
                    countdownDay = i;
                }
                else if (i > active + 1)
                {
                    states[i] = DailyGemItem.ItemState.Deactive;
                }
                else
                {
                    states[i] = offer.IsClaimed(i) ? DailyGemItem.ItemState.Claimed : DailyGemItem.ItemState.Missed;
                    last = i;
                }

                continue;
            }

            // Normal days go strictly in order: with 2 claimed, indexes 0 and 1 are Claimed, index
            // 2 is Active once claimable and Deactive until then, and the rest are Deactive.
            if (i < offer.claimedDayCount)
            {
                states[i] = DailyGemItem.ItemState.Claimed;
                last = i;
            }
            else if (i == offer.claimedDayCount && offer.IsClaimable)
            {
                states[i] = DailyGemItem.ItemState.Active;
                last = i;
            }
            else
            {
                states[i] = DailyGemItem.ItemState.Deactive;
            }
        }

        return states;
    }

    /// <summary>Columns of two: the column of the day over the last column; a single column stays at the start.</summary>
    public static float ScrollOf(int day, int days)
    {
        // Index of the last column, so the result runs from 0 to 1: 7 days make 4 columns and give
        // 3 here, and day index 4 sits in column 2, giving 2 / 3. The check below also avoids
        // dividing by zero.
        var columns = (int)Math.Ceiling(days * 0.5) - 1;
        return columns <= 0 ? 0f : (float)Math.Floor(day / 2.0) / columns;
    }

    private static string QuestNumber(int n) => n.ToString(CultureInfo.InvariantCulture);

    private IEnumerator Remaining()
    {
        while (true)
        {
            // The offer is read afresh on each pass, since it can be replaced or cleared while the
            // routine waits.
            if (PlayerProfile.dailyGem is not { } offer || offer.RemainingTime <= 0)
            {
                Close();
                // For an ended offer, the restarted timer can ask for the next one without waiting
                // out its 5-second look, unless its quiet period still runs.
                DailyGemTimer.Instance.Restart();
                yield break;
            }

            TimeText.Value = Constants.FormatString(TC.GetUIString("AVAILABLE_TIME") + " " + Utils.FormatTime((int)offer.RemainingTime, true));
            yield return Wait.Seconds(1f);
        }
    }
}
