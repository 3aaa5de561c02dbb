/*
 * Runs one rating pop-up from opening to closing. Show is the way in: it returns the pop-up
 * already on screen, or has Build create the widgets and Open fill in the reward and texts. A star
 * click stores the choice in index, while the MoveStars routine brings shown, the last star lit on
 * screen, towards it step by step. Sending reads index, never shown, so it need not wait for the
 * lighting. Sending and closing both end in Close, which clears Current so that the next Show
 * builds a fresh pop-up with no star chosen.
 */
using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Links;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Rate;

/// <summary>
/// The rate-us pop-up: five stars, a send button that wakes with the first star, and gold paid once per
/// account. Five stars open the store's rating page; fewer thank the player and offer the support channel.
/// </summary>
public sealed class RateUsHandler : Behaviour, IBackLayer
{
    public const float POP_DELAY = 0.1f;
    public const int SortingOrder = 40;

    private readonly StarGraphic[] stars = new StarGraphic[5];
    private Routine? starRoutine;
    /// <summary>
    /// Zero-based like index, with -1 for none lit. Only MoveStars changes it, so it can lag behind
    /// index: after a quick tap on the fifth star, index is 4 while shown may still be 0.
    /// </summary>
    private int shown = -1;

    public static RateUsHandler? Current { get; private set; }

    /// <summary>The number of the chosen star minus one; -1 before any.</summary>
    public int index { get; private set; } = -1;

    /// <summary>
    /// Stays 0 unless Open finds a reward to offer; OnRateClick takes 0 as nothing to pay.
    /// </summary>
    public int coinRewardAmount { get; private set; }

    public KitButton sendButton { get; private set; } = null!;

    public KitButton[] StarButtons { get; } = new KitButton[5];

    public SceneObject rewardSection { get; private set; } = null!;

    public Text rewardAmount { get; private set; } = null!;

    public Text description { get; private set; } = null!;

    public KitButton CloseButton { get; private set; } = null!;

    /// <summary>How many stars are lit on screen now.</summary>
    public int LitStars => shown + 1;

    public int BackStep => BackSteps.RateUs;

    public bool IsOpenForBack => Current == this;

    /// <summary>The back key closes the pop-up as its close button does.</summary>
    public void CloseForBack() => OnCloseClick();

    public static RateUsHandler Show()
    {
        if (Current is { } open)
        {
            return open;
        }

        Build(out var handler);
        // Open has to follow Build, because it writes to the reward row, the texts and the send
        // button that Build stores in the handler.
        handler.Open();
        return handler;
    }

    /// <summary>A star: the choice is kept at once; the lighting catches up one star at a time.</summary>
    public void OnStarClick(int star)
    {
        sendButton.Interactable = true;
        if (star == index)
        {
            return;
        }

        index = star;
        // The running routine is stopped first, since two of them would both step shown and could
        // pull it past each other's target. The new one carries on from wherever shown stands.
        StopRoutine(starRoutine);
        starRoutine = StartRoutine(MoveStars());
    }

    /// <summary>
    /// Pays the reward for any number of stars, then chooses what follows by the rating. Without a
    /// menu the gold is still added and the pop-up still closes, but neither the store page nor the
    /// thank-you message appears.
    /// </summary>
    public void OnRateClick()
    {
        if (index < 0)
        {
            return;
        }

        if (coinRewardAmount > 0)
        {
            PlayerProfile.gold += coinRewardAmount;
            AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", coinRewardAmount, "RateReward", "RateReward", source: "Free_Rate", sourceGeneral: "Free");
            MenuManager.Instance?.ClaimRateReward();

            // Paid once: a later pop-up of this run offers no more.
            PlayerProfile.hasClaimedRateReward = true;
        }

        DesignEvents.Send("SmartRateMe:" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "Star");
        var menu = MenuManager.Instance;
        // The index counts from zero, so only 4, the fifth star, passes. Four stars give index 3
        // and go to the message, reported as 3 + 1 = 4.
        if (index > 3)
        {
            menu?.RateOurGame();
        }
        else
        {
            menu?.RateOUrGameEvent(index + 1);
            menu?.popupMessage.ShowMessage(Texts.Get("KEY_RATE_US_RESULT_TITLE"), Texts.Get("KEY_RATE_US_RESULT_DESC"), Texts.Get("KEY_RATE_US_RESULT_FEEDBACK_BUTTON"), "", false, null, null, UrlOpener.OpenSupportURL, secButtonInfo: Texts.Get("KEY_CLOSE"), secButtonCB: () => { });
        }

        Close();
    }

    /// <summary>
    /// Shared by the close button, the cancel area and the back key. It neither pays nor marks the
    /// reward as claimed, so a later pop-up can still offer it.
    /// </summary>
    public void OnCloseClick()
    {
        DesignEvents.Send("SmartRateMe:Close");
        Close();
    }

    /// <summary>
    /// Covers a pop-up destroyed without Close. The check keeps a late call from clearing Current
    /// when it already points to a newer pop-up.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    private static SceneObject Build(out RateUsHandler handler)
    {
        var starRow = new SceneObject[5];
        var starGraphics = new StarGraphic[5];
        var starButtons = new KitButton[5];
        for (var i = 0; i < 5; i++)
        {
            var node = Ui.Box(120, 120).Named("Star " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            starGraphics[i] = node.AddComponent<StarGraphic>();
            starButtons[i] = node.AddComponent<KitButton>();
            starRow[i] = node;
        }

        var reward = Ui.Row(Ui.Icon(IconKind.Coin), Ui.Text(out var amount, Theme.Type.Title)).Spaced(Theme.Space.Tight).Named("RateReward");
        var root = Ui.Screen("RateUs",
            Ui.Popup(Texts.Get("KEY_RATE_US"), out var frame,
                Ui.Column(
                        Ui.Text(out var text, Theme.Type.Body).Width(760),
                        Ui.Row(starRow).Spaced(Theme.Space.Gap).Named("Stars"),
                        reward,
                        Ui.Button(Tone.Green, "KEY_SEND", out var send, 360))
                    .Spaced(Theme.Space.Gap)));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        text.Wrap = true;
        var made = root.AddComponent<RateUsHandler>();
        handler = made;
        handler.sendButton = send;
        handler.rewardSection = reward;
        handler.rewardAmount = amount;
        handler.description = text;
        handler.CloseButton = frame.CloseButton!;
        for (var i = 0; i < 5; i++)
        {
            // Each listener needs its own copy: a for loop has one i for all its turns, so
            // listeners capturing it would all pass 5, one past the last star. The local made is
            // there for a similar reason, as a lambda cannot capture the out parameter.
            var star = i;
            handler.stars[i] = starGraphics[i];
            handler.StarButtons[i] = starButtons[i];
            starButtons[i].AddListener(() => made.OnStarClick(star));
        }

        var self = handler;
        send.AddListener(self.OnRateClick);
        frame.CloseButton!.AddListener(self.OnCloseClick);
        frame.CancelArea!.AddListener(self.OnCloseClick);
        frame.SetTrigger("open");
        return root;
    }

    private void Open()
    {
        Current = this;
        // A reward is offered only when the shop info holds a number and this player has not
        // claimed yet. The cast drops any fraction, so 50.9 would show and pay 50.
        if (InformationAsset.Instance.GetShopInfo()["rateCoinRewardAmount"] is { IsNumber: true } amount && !PlayerProfile.hasClaimedRateReward)
        {
            coinRewardAmount = (int)amount.AsFloat;
            rewardSection.SetActive(true);
            rewardAmount.Value = "+" + Constants.LocalNumber(coinRewardAmount);
            description.Value = Texts.Get("KEY_RATE_US_DESC_EU");
        }
        else
        {
            rewardSection.SetActive(false);
            description.Value = Texts.Get("KEY_RATE_US_DESC");
        }

        // Nothing is chosen yet; OnStarClick enables the button.
        sendButton.Interactable = false;
        DesignEvents.Send("SmartRateMe:Show");
    }

    // One routine at a time walks the lit stars toward the choice, a star every 0.1 s.
    private IEnumerator MoveStars()
    {
        while (shown != index)
        {
            // Going up, shown moves first and the star it reaches is lit; going down, the star is
            // put out before shown leaves it. From shown 4 to index 1, stars 4, 3 and 2 go dark in
            // turn and the loop ends at 1.
            if (shown < index)
            {
                shown++;
                stars[shown].IsLit = true;
                stars[shown].Pop = 0.25f;
            }
            else
            {
                stars[shown].IsLit = false;
                stars[shown].Pop = 0f;
                shown--;
            }

            yield return Wait.Seconds(POP_DELAY);
            // All stars are reset, not just the last one, because a routine stopped during its
            // wait leaves its star enlarged.
            foreach (var star in stars)
            {
                star.Pop = 0f;
            }
        }
    }

    private void Close()
    {
        if (Current == this)
        {
            Current = null;
        }

        Object.Destroy();
    }
}
